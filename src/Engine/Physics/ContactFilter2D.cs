namespace Sprout;

/// <summary>Which colliders a query reports: by layer mask and whether triggers count.</summary>
public struct ContactFilter2D
{
    public bool useTriggers;
    public bool useLayerMask;
    public int layerMask;

    /// <summary>Every layer, triggers as <see cref="Physics2D.queriesHitTriggers"/> says.</summary>
    public static ContactFilter2D NoFilter() => new() { useTriggers = Physics2D.queriesHitTriggers, layerMask = -1 };

    public ContactFilter2D SetLayerMask(int mask)
    {
        layerMask = mask;
        useLayerMask = true;
        return this;
    }

    internal bool Accepts(Collider2D c)
    {
        if (c.isTrigger && !useTriggers) return false;
        if (useLayerMask && (layerMask & (1 << c.gameObject.layer)) == 0) return false;
        return true;
    }

    internal static ContactFilter2D FromMask(int mask) =>
        new() { useTriggers = Physics2D.queriesHitTriggers, useLayerMask = true, layerMask = mask };
}
