/*
 * Supplies hand-set sizes that LayoutUtility reads from the object's components; each setter, and
 * enabling or disabling, bumps the shared layout version so the change gets picked up.
 */
namespace Sprout.UI;

/// <summary>Overrides the sizes layouts see for its object (-1: no say), or keeps it out of layout groups.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    private bool _ignore;
    /// <summary>
    /// LayoutUtility skips negatives, leaving other elements' values in force, whereas 0 counts as
    /// a real size.
    /// </summary>
    private float _minW = -1, _minH = -1, _prefW = -1, _prefH = -1, _flexW = -1, _flexH = -1;
    /// <summary>
    /// Outranks LayoutGroup's default 0, so a minWidth of 50 here beats a group's 200 on the same
    /// object.
    /// </summary>
    private int _priority = 1;

    public bool ignoreLayout { get => _ignore; set { _ignore = value; Dirty(); } }
    public float minWidth { get => _minW; set { _minW = value; Dirty(); } }
    public float minHeight { get => _minH; set { _minH = value; Dirty(); } }
    public float preferredWidth { get => _prefW; set { _prefW = value; Dirty(); } }
    public float preferredHeight { get => _prefH; set { _prefH = value; Dirty(); } }
    public float flexibleWidth { get => _flexW; set { _flexW = value; Dirty(); } }
    public float flexibleHeight { get => _flexH; set { _flexH = value; Dirty(); } }
    public int layoutPriority { get => _priority; set { _priority = value; Dirty(); } }

    /// <summary>
    /// Nothing to gather, since the sizes don't depend on children.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    protected override void OnEnable() => Dirty();
    protected override void OnDisable() => Dirty();

    /// <summary>
    /// Runs even when a setter receives the value already held.
    /// </summary>
    private static void Dirty()
    {
        UISystem.LayoutVersion++;
        Graphics.MarkDirty();
    }
}
