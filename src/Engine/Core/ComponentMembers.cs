using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sprout;

/// <summary>
/// The engine's only look-ups of component members by name: animation events, messages and delayed calls by
/// name, which lifecycle and physics callbacks a behaviour overrides, and animated properties without an
/// accessor of their own. <see cref="Component"/> carries <see cref="Kept"/> for the trimmer, so every
/// component type keeps these members in a trimmed or ahead-of-time build and the look-ups find them there too.
/// </summary>
public static class ComponentMembers
{
    /// <summary>What the trimmer keeps on every component type: its methods and its public properties and fields.</summary>
    public const DynamicallyAccessedMemberTypes Kept = DynamicallyAccessedMemberTypes.PublicMethods
        | DynamicallyAccessedMemberTypes.NonPublicMethods | DynamicallyAccessedMemberTypes.PublicProperties
        | DynamicallyAccessedMemberTypes.PublicFields;

    private static readonly Dictionary<(Type, string, bool), MethodInfo?> Receivers = new();
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The component's type, with what the trimmer keeps on it (a component read from an array loses that).</summary>
    [return: DynamicallyAccessedMembers(Kept)]
    public static Type TypeOf(Component component) => component.GetType();

    /// <summary>A method without parameters of the type or a base type (private ones of base types too).</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base type of a component is a component, which keeps its methods.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Every base type of a component is a component, which keeps its methods.")]
    public static MethodInfo? FindMethod([DynamicallyAccessedMembers(Kept)] Type type, string name)
    {
        for (var ty = type; ty != null && ty != typeof(object); ty = ty.BaseType)
        {
            var m = ty.GetMethod(name, Declared, null, Type.EmptyTypes, null);
            if (m != null) return m;
        }
        return null;
    }

    /// <summary>
    /// The receiver of a message: a method of that name with no parameter, or with one the argument fits
    /// (the one-parameter form wins when an argument is given).
    /// </summary>
    public static MethodInfo? FindReceiver([DynamicallyAccessedMembers(Kept)] Type type, string name, object? arg)
    {
        var key = (type, name, arg != null);
        lock (Receivers)
        {
            if (!Receivers.TryGetValue(key, out var m)) Receivers[key] = m = LookUpReceiver(type, name, arg);
            return m;
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base type of a component is a component, which keeps its methods.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Every base type of a component is a component, which keeps its methods.")]
    private static MethodInfo? LookUpReceiver([DynamicallyAccessedMembers(Kept)] Type type, string name, object? arg)
    {
        MethodInfo? found = null;
        for (var ty = type; ty != null && ty != typeof(object); ty = ty.BaseType)
        {
            foreach (var cand in ty.GetMethods(Declared))
            {
                if (cand.Name != name) continue;
                var ps = cand.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && (arg == null || ps[0].ParameterType.IsInstanceOfType(arg))))
                {
                    found = cand;
                    if (ps.Length == (arg == null ? 0 : 1)) return found;
                }
            }
            if (found != null) return found;
        }
        return found;
    }

    /// <summary>Whether the type overrides a callback that <paramref name="baseType"/> declares with these parameters.</summary>
    public static bool Overrides([DynamicallyAccessedMembers(Kept)] Type type, Type baseType, string name, Type[] args)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, null, args, null);
        return m != null && m.DeclaringType != baseType;
    }

    /// <summary>A public instance property with a public getter and setter, or a writable public field.</summary>
    public static MemberInfo? FindWritable([DynamicallyAccessedMembers(Kept)] Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var p = type.GetProperty(name, flags);
        if (p != null && p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0 && p.SetMethod!.IsPublic) return p;
        var f = type.GetField(name, flags);
        if (f != null && !f.IsInitOnly) return f;
        return null;
    }
}
