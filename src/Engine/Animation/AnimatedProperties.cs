using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace Sprout;

/// <summary>
/// Finds, by name, the component of an object that carries an animatable property, and a fast accessor
/// for it, so curves can drive "anchoredPosition.y" on a rect transform or "alpha" on a canvas group.
/// The engine's own components register hand-written accessors (<see cref="EngineAnimatables"/>); a game's
/// component registers its animated members with <see cref="Register{T}"/> in its static constructor, and
/// anything else is found by reflection on the members every component keeps for the trimmer.
/// </summary>
public static class AnimatedProperties
{
    private static readonly Dictionary<(Type, string), PropertyAccessor?> Cache = new();
    private static readonly Dictionary<(Type, string), PropertyAccessor> Registered = new();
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
    public static PropertyAccessor? For([DynamicallyAccessedMembers(ComponentMembers.Kept)] Type type, string property)
    {
        property = Normalize(property);
        EngineAnimatables.EnsureRegistered();
        lock (Cache)
        {
            if (Cache.TryGetValue((type, property), out var a)) return a;
            a = Declared(type, property) ?? Build(type, property);
            Cache[(type, property)] = a;
            return a;
        }
    }

    /// <summary>Registers a hand-written accessor for a type and the types made from it (takes precedence over reflection).</summary>
    public static void Register(Type type, string property, Func<object, float> get, Action<object, float> set)
    {
        property = Normalize(property);
        lock (Cache)
        {
            Registered[(type, property)] = new PropertyAccessor(property, get, set);
            // A type made from this one may have looked the property up already.
            foreach (var key in Cache.Keys.ToArray())
                if (key.Item2 == property && type.IsAssignableFrom(key.Item1)) Cache.Remove(key);
        }
    }

    /// <summary>Registers a hand-written float property of a component type ("fillAmount").</summary>
    public static void Register<T>(string property, Func<T, float> get, Action<T, float> set) where T : class =>
        Register(typeof(T), property, o => get((T)o), (o, v) => set((T)o, v));

    /// <summary>Registers the x and y of a vector property ("anchoredPosition.x", "anchoredPosition.y").</summary>
    public static void RegisterVector2<T>(string member, Func<T, Vector2> get, Action<T, Vector2> set) where T : class
    {
        Register<T>(member + ".x", o => get(o).X, (o, v) => { var p = get(o); p.X = v; set(o, p); });
        Register<T>(member + ".y", o => get(o).Y, (o, v) => { var p = get(o); p.Y = v; set(o, p); });
    }

    /// <summary>Registers the x, y and z of a vector property ("localScale.x", ...).</summary>
    public static void RegisterVector3<T>(string member, Func<T, Vector3> get, Action<T, Vector3> set) where T : class
    {
        Register<T>(member + ".x", o => get(o).X, (o, v) => { var p = get(o); p.X = v; set(o, p); });
        Register<T>(member + ".y", o => get(o).Y, (o, v) => { var p = get(o); p.Y = v; set(o, p); });
        Register<T>(member + ".z", o => get(o).Z, (o, v) => { var p = get(o); p.Z = v; set(o, p); });
    }

    /// <summary>Registers the r, g, b and a of a colour property ("color.a", ...).</summary>
    public static void RegisterColor<T>(string member, Func<T, Color> get, Action<T, Color> set) where T : class
    {
        Register<T>(member + ".r", o => get(o).r, (o, v) => { var c = get(o); c.r = v; set(o, c); });
        Register<T>(member + ".g", o => get(o).g, (o, v) => { var c = get(o); c.g = v; set(o, c); });
        Register<T>(member + ".b", o => get(o).b, (o, v) => { var c = get(o); c.b = v; set(o, c); });
        Register<T>(member + ".a", o => get(o).a, (o, v) => { var c = get(o); c.a = v; set(o, c); });
    }

    /// <summary>How many property look-ups found no registered accessor and fell back to reflection.</summary>
    public static int ReflectedCount { get; private set; }

    private static PropertyAccessor? Declared(Type type, string property)
    {
        for (var t = type; t != null; t = t.BaseType)
            if (Registered.TryGetValue((t, property), out var a)) return a;
        return null;
    }

    // The fallback for members nobody registered: compiled once per type in the ordinary build; an
    // ahead-of-time build interprets the same expressions (slower, so the engine's own members are registered).
    private static PropertyAccessor? Build([DynamicallyAccessedMembers(ComponentMembers.Kept)] Type type, string property)
    {
        int dot = property.IndexOf('.');
        string memberName = dot < 0 ? property : property[..dot];
        string? part = dot < 0 ? null : property[(dot + 1)..];
        var member = ComponentMembers.FindWritable(type, memberName);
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
            var field = FieldOf(memberType, part);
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
        ReflectedCount++;
        return new PropertyAccessor(property, get, set);
    }

    private static FieldInfo? FieldOf(Type t, string part)
    {
        string? name = null;
        if (t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4))
        {
            string f = part.ToUpperInvariant();
            if (f is "X" or "Y" || (f == "Z" && t != typeof(Vector2)) || (f == "W" && t == typeof(Vector4))) name = f;
        }
        else if (t == typeof(Color) && part is "r" or "g" or "b" or "a") name = part;
        if (name == null) return null;
        if (t == typeof(Vector2)) return typeof(Vector2).GetField(name);
        if (t == typeof(Vector3)) return typeof(Vector3).GetField(name);
        if (t == typeof(Vector4)) return typeof(Vector4).GetField(name);
        return typeof(Color).GetField(name);
    }
}
