using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FreeDraw;

/// <summary>One colour button of the palette; its place among its siblings is its palette index.</summary>
public sealed class BotonColorScript : Behaviour
{
    /// <summary>Whether this colour is the chosen one; set in the scene, the button selects itself on its first frame.</summary>
    public bool status;

    /// <summary>The ring shown round the chosen colour.</summary>
    public GameObject? ring;

    protected override void Start()
    {
        if (status) Click();
        else Show(false);
    }

    /// <summary>Selects this colour (the manager flattens the painting so far) and deselects the others.</summary>
    public void Click()
    {
        status = true;
        Show(true);
        var parent = transform.parent;
        PaintMiniGameScript.Instance?.ChangeColor(IndexAmongSiblings());
        if (parent == null) return;
        for (int i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i).GetComponent<BotonColorScript>() is { } other && other != this)
            {
                other.status = false;
                other.Show(false);
            }
    }

    /// <summary>This button's place under its parent (0 without one).</summary>
    public int IndexAmongSiblings()
    {
        var parent = transform.parent;
        if (parent == null) return 0;
        for (int i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i) == transform) return i;
        return 0;
    }

    private void Show(bool selected)
    {
        ring?.SetActive(selected);
        transform.localScale = selected ? new System.Numerics.Vector3(1.12f, 1.12f, 1) : System.Numerics.Vector3.One;
    }
}
