using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Sprout;

/// <summary>
/// Reads a JSON object into a settings object member by member (its public fields and settable properties), so
/// one odd member costs only itself: a null is read as absent (the default stays), a value of the wrong type is
/// reported and skipped, a number outside the member's <see cref="SaneRangeAttribute"/> or its type is reported and
/// clamped, and nested settings objects are read the same way. Every readable member is kept.
/// </summary>
public static class SettingsObjectReader
{
    /// <summary>Reads the members of <paramref name="json"/> into <paramref name="target"/>; each problem goes to <paramref name="report"/>.</summary>
    /// <param name="ignoreCase">Whether member names match whatever their case.</param>
    /// <param name="reportUnknown">Whether a member the object does not have is reported (else it is ignored).</param>
    public static void ReadInto(ISettingsObject target, JsonElement json, Action<string> report, bool ignoreCase = true,
        bool reportUnknown = true, string path = "")
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            report($"{(path.Length == 0 ? "the settings" : $"\"{path}\"")} is {Kind(json)}, not an object; kept the defaults");
            return;
        }
        var members = Members(TypeOf(target));
        foreach (var p in json.EnumerateObject())
        {
            var member = members.FirstOrDefault(m => string.Equals(m.Name, p.Name,
                ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal));
            string name = Name(path, p.Name);
            if (member == null)
            {
                if (reportUnknown) report($"unknown setting \"{name}\"");
                continue;
            }
            ReadMember(target, member, p.Value, name, report, ignoreCase, reportUnknown);
        }
    }

    private static void ReadMember(ISettingsObject target, MemberInfo member, JsonElement v, string name, Action<string> report,
        bool ignoreCase, bool reportUnknown)
    {
        var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        var nullable = Nullable.GetUnderlyingType(type);
        if (v.ValueKind == JsonValueKind.Null)
        {
            // A member that may be null takes it; for any other, null means "not given".
            if (nullable != null) Set(target, member, null);
            else report($"\"{name}\" is null; kept its default");
            return;
        }
        type = nullable ?? type;
        if (type.IsClass && type != typeof(string))
        {
            // A nested settings object is its owner's default instance, read in place.
            if (Get(target, member) is ISettingsObject inner) ReadInto(inner, v, report, ignoreCase, reportUnknown, name);
            else report($"\"{name}\" cannot be read; kept its default");
            return;
        }
        var range = member.GetCustomAttribute<SaneRangeAttribute>();
        if (TryValue(type, v, range, name, report, out var value)) Set(target, member, value);
    }

    private static bool TryValue(Type type, JsonElement v, SaneRangeAttribute? range, string name, Action<string> report, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            if (v.ValueKind == JsonValueKind.String) { value = v.GetString(); return true; }
        }
        else if (type == typeof(bool))
        {
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) { value = v.GetBoolean(); return true; }
        }
        else if (type.IsEnum)
        {
            if (v.ValueKind == JsonValueKind.String && Enum.TryParse(type, v.GetString(), ignoreCase: true, out var e) && Enum.IsDefined(type, e!)
                || v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && Enum.IsDefined(type, e = Enum.ToObject(type, n)))
            {
                value = e;
                return true;
            }
            report($"\"{name}\" is {v.GetRawText()}, not one of {string.Join(", ", Enum.GetNames(type))}; kept its default");
            return false;
        }
        else if (IsNumber(type))
        {
            if (v.ValueKind == JsonValueKind.Number) return Number(type, v, range, name, report, out value);
        }
        else
        {
            report($"\"{name}\" cannot be read; kept its default");
            return false;
        }
        report($"\"{name}\" is {Kind(v)} {v.GetRawText()}, not {Describe(type)}; kept its default");
        return false;
    }

    private static bool Number(Type type, JsonElement v, SaneRangeAttribute? range, string name, Action<string> report, out object? value)
    {
        value = null;
        bool whole = type == typeof(int) || type == typeof(long);
        double min = type == typeof(int) ? int.MinValue : type == typeof(long) ? long.MinValue : type == typeof(float) ? float.MinValue : double.MinValue;
        double max = type == typeof(int) ? int.MaxValue : type == typeof(long) ? long.MaxValue : type == typeof(float) ? float.MaxValue : double.MaxValue;
        if (range != null) { min = Math.Max(min, range.Min); max = Math.Min(max, range.Max); }
        // Beyond a double is still a number on one side: clamp it like any other.
        double d = v.TryGetDouble(out var parsed) ? parsed : v.GetRawText().StartsWith('-') ? double.NegativeInfinity : double.PositiveInfinity;
        if (whole && v.TryGetInt64(out var l) && l >= min && l <= max)
        {
            value = type == typeof(int) ? (object)(int)l : l;
            return true;
        }
        if (whole && double.IsFinite(d) && Math.Floor(d) != d)
        {
            report($"\"{name}\" is {v.GetRawText()}, not a whole number; kept its default");
            return false;
        }
        double clamped = Math.Clamp(d, min, max);
        if (clamped != d)
            report($"\"{name}\" is {v.GetRawText()}, outside {Inv(min)}..{Inv(max)}; clamped to {Inv(clamped)}");
        value = type == typeof(int) ? (object)(int)clamped
            : type == typeof(long) ? (clamped >= 9.2233720368547758E18 ? long.MaxValue : (long)clamped)
            : type == typeof(float) ? (float)clamped : (object)clamped;
        return true;
    }

    private static bool IsNumber(Type t) => t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double);

    [return: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties)]
    private static Type TypeOf(ISettingsObject target) => target.GetType();

    private static MemberInfo[] Members([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties)] Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).Cast<MemberInfo>()
            .Concat(t.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.GetIndexParameters().Length == 0))
            .ToArray();

    private static object? Get(ISettingsObject target, MemberInfo m) => m is FieldInfo f ? f.GetValue(target) : ((PropertyInfo)m).GetValue(target);

    private static void Set(ISettingsObject target, MemberInfo m, object? value)
    {
        if (m is FieldInfo f) f.SetValue(target, value);
        else ((PropertyInfo)m).SetValue(target, value);
    }

    private static string Name(string path, string member) => path.Length == 0 ? member : path + "." + member;

    private static string Kind(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => "the text",
        JsonValueKind.Number => "the number",
        JsonValueKind.True or JsonValueKind.False => "the yes/no value",
        JsonValueKind.Array => "the list",
        JsonValueKind.Object => "the object",
        _ => "the value",
    };

    private static string Describe(Type t) =>
        t == typeof(string) ? "text" : t == typeof(bool) ? "true or false" : t == typeof(int) || t == typeof(long) ? "a whole number" : "a number";

    private static string Inv(double d) => d.ToString("G9", CultureInfo.InvariantCulture);
}
