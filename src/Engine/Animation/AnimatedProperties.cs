using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace Sprout;

/// <summary>
/// Finds, by name, the component of an object that carries an animatable property, and a fast accessor
/// for it. Members are looked up by reflection once per type and compiled, so curves can drive
/// "anchoredPosition.y" on a rect transform or "alpha" on a canvas group without this code knowing those types.
/// </summary>
public static class AnimatedProperties
{
    private static readonly Dictionary<(Type, string), PropertyAccessor?> Cache = new();
    private static readonly Dictionary<string, string> Aliases = new()
    {
        ["position.x"] = "localPosition.x",
        ["position.y"] = "localPosition.y",
        ["position.z"] = "localPosition.z",
        ["scale.x"] = "localScale.x",
        ["scale.y"] = "localScale.y",
        ["rotation"] = "localAngle",
        ["rotation.z"] = "localAngle",
        ["localRotation.z"] = "localAngle",
        ["localEulerAngles.z"] = "localAngle",
        ["angle"] = "localAngle",
        ["isActive"] = "active",
        ["m_IsActive"] = "active",
    };

    private static readonly PropertyAccessor Active = new("active",
        static o => ((GameObject)o).activeSelf ? 1f : 0f,
        static (o, v) => ((GameObject)o).SetActive(v > 0.5f));

    /// <summary>Canonical name of a property path (aliases such as "rotation.z" become "localAngle").</summary>
    public static string Normalize(string property) => Aliases.TryGetValue(property, out var p) ? p : property;

    /// <summary>
    /// Finds the target for a property on an object: the object itself for "active", else the first component
    /// (optionally of a given type) with the member. "alpha" prefers a float alpha (a canvas group) and falls
    /// back to the alpha of a colour.
    /// </summary>
    public static bool TryBind(GameObject go, string property, Type? componentType, out object target, out PropertyAccessor accessor)
    {
        property = Normalize(property);
        target = null!;
        accessor = null!;
        if (property == "active")
        {
            target = go;
            accessor = Active;
            return true;
        }
        if (FindOn(go, property, componentType, out target, out accessor)) return true;
        if (property == "alpha") return FindOn(go, "color.a", componentType, out target, out accessor);
        return false;
    }

    private static bool FindOn(GameObject go, string property, Type? componentType, out object target, out PropertyAccessor accessor)
    {
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed) continue;
            if (componentType != null && !componentType.IsInstanceOfType(c)) continue;
            var a = For(c.GetType(), property);
            if (a == null) continue;
            target = c;
            accessor = a;
            return true;
        }
        target = null!;
        accessor = null!;
        return false;
    }

    /// <summary>The accessor for a property path on a type, or null when the type has no such writable member.</summary>
    public static PropertyAccessor? For(Type type, string property)
    {
        property = Normalize(property);
        lock (Cache)
        {
            if (Cache.TryGetValue((type, property), out var a)) return a;
            a = Build(type, property);
            Cache[(type, property)] = a;
            return a;
        }
    }

    /// <summary>Registers a hand-written accessor for a type (takes precedence over reflection).</summary>
    public static void Register(Type type, string property, Func<object, float> get, Action<object, float> set)
    {
        lock (Cache) Cache[(type, Normalize(property))] = new PropertyAccessor(property, get, set);
    }

    private static PropertyAccessor? Build(Type type, string property)
    {
        int dot = property.IndexOf('.');
        string memberName = dot < 0 ? property : property[..dot];
        string? part = dot < 0 ? null : property[(dot + 1)..];
        var member = FindMember(type, memberName);
        if (member == null) return null;
        var memberType = member is PropertyInfo pi ? pi.PropertyType : ((FieldInfo)member).FieldType;

        var obj = Expression.Parameter(typeof(object), "o");
        var val = Expression.Parameter(typeof(float), "v");
        var typed = Expression.Convert(obj, type);
        var access = Expression.MakeMemberAccess(typed, member);
        Expression getBody, setBody;
        if (part == null)
        {
            if (memberType == typeof(float)) { getBody = access; setBody = Expression.Assign(access, val); }
            else if (memberType == typeof(bool))
            {
                getBody = Expression.Condition(access, Expression.Constant(1f), Expression.Constant(0f));
                setBody = Expression.Assign(access, Expression.GreaterThan(val, Expression.Constant(0.5f)));
            }
            else if (memberType == typeof(int))
            {
                getBody = Expression.Convert(access, typeof(float));
                setBody = Expression.Assign(access, Expression.Convert(
                    Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Round), new[] { typeof(float) })!, val), typeof(int)));
            }
            else return null;
        }
        else
        {
            string? field = FieldOf(memberType, part);
            if (field == null) return null;
            var tmp = Expression.Variable(memberType, "tmp");
            getBody = Expression.Field(access, field);
            setBody = Expression.Block(new[] { tmp },
                Expression.Assign(tmp, access),
                Expression.Assign(Expression.Field(tmp, field), val),
                Expression.Assign(access, tmp));
        }
        var get = Expression.Lambda<Func<object, float>>(getBody, obj).Compile();
        var set = Expression.Lambda<Action<object, float>>(Expression.Block(typeof(void), setBody), obj, val).Compile();
        return new PropertyAccessor(property, get, set);
    }

    private static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var p = type.GetProperty(name, flags);
        if (p != null && p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0 && p.SetMethod!.IsPublic) return p;
        var f = type.GetField(name, flags);
        if (f != null && !f.IsInitOnly) return f;
        return null;
    }

    private static string? FieldOf(Type t, string part)
    {
        if (t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4))
        {
            string f = part.ToUpperInvariant();
            if (f is "X" or "Y" || (f == "Z" && t != typeof(Vector2)) || (f == "W" && t == typeof(Vector4))) return f;
            return null;
        }
        if (t == typeof(Color)) return part is "r" or "g" or "b" or "a" ? part : null;
        return null;
    }
}
