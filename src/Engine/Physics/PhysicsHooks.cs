/*
 * Answers whether a behaviour type overrides any enter, stay or exit callback for collisions and
 * for triggers, keeping both answers per type so later calls skip the member lookups.
 */
using System.Diagnostics.CodeAnalysis;

namespace Sprout;

/// <summary>Which behaviour types listen to collisions or triggers, worked out once per type.</summary>
internal static class PhysicsHooks
{
    private static readonly Dictionary<Type, (bool collision, bool trigger)> Cache = new();
    private static readonly Type[] CollisionArgs = { typeof(Collision2D) };
    private static readonly Type[] TriggerArgs = { typeof(Collider2D) };

    public static (bool collision, bool trigger) For([DynamicallyAccessedMembers(ComponentMembers.Kept)] Type t)
    {
        // Held across lookup and store, so threads asking together neither corrupt the dictionary
        // nor repeat the work.
        lock (Cache)
        {
            if (Cache.TryGetValue(t, out var h)) return h;
            // One override of the three is enough, so a type with only OnCollisionExit2D still
            // yields true.
            bool c = Overrides(t, "OnCollisionEnter2D", CollisionArgs) || Overrides(t, "OnCollisionStay2D", CollisionArgs) || Overrides(t, "OnCollisionExit2D", CollisionArgs);
            bool tr = Overrides(t, "OnTriggerEnter2D", TriggerArgs) || Overrides(t, "OnTriggerStay2D", TriggerArgs) || Overrides(t, "OnTriggerExit2D", TriggerArgs);
            h = (c, tr);
            Cache[t] = h;
            return h;
        }
    }

    private static bool Overrides([DynamicallyAccessedMembers(ComponentMembers.Kept)] Type t, string name, Type[] args) =>
        ComponentMembers.Overrides(t, typeof(Behaviour), name, args);
}
