using System.Collections;
using System.Numerics;
using Sprout;

namespace Mindsprout.Games.CorrectSide;

/// <summary>A picture in the queue: its kind, its machine, and the values its slide and growth animate.</summary>
public sealed class CS_Item : Behaviour
{
    public CS_Side side_;
    public int index_;
    public SpriteRenderer? renderer_;
    /// <summary>The picture's outline, drawn just behind it.</summary>
    public SpriteRenderer? spriteMask_;
    /// <summary>A glint drawn over the picture.</summary>
    public SpriteRenderer? blueRenderer_;
    public Vector3 startScale_, startPosition_, targetScale_, targetPosition_;
    public bool failed_;
    public float targetScaleSelected;
    public GameObject? brillo;
    public Vector2 speed;
    public bool makeBigBool;

    private bool _growing;

    /// <summary>Whether the head growth is running.</summary>
    public bool IsGrowing => _growing;

    /// <summary>Marks the picture as the head and lets it grow to its head size.</summary>
    public void MakeBig()
    {
        Debug.Log("MakeBig");
        makeBigBool = true;
        targetScaleSelected = 0.4f;
        if (gameObject.activeInHierarchy && !_growing) StartCoroutine(Grow());
    }

    protected override void OnEnable()
    {
        if (makeBigBool && !_growing) StartCoroutine(Grow());
    }

    protected override void OnDisable() => _growing = false;

    /// <summary>An answered picture leaves the queue: no glow, drawn in front of everything in it.</summary>
    public void Leave()
    {
        if (brillo != null) brillo.SetActive(false);
        SetSlotOrder(-20);
    }

    /// <summary>Sets the drawing orders of a queue slot (0 = head, in front).</summary>
    public void SetSlotOrder(int slot)
    {
        if (renderer_ != null) renderer_.sortingOrder = 100 - 2 * slot;
        if (blueRenderer_ != null) blueRenderer_.sortingOrder = 101 - 2 * slot;
        if (spriteMask_ != null) spriteMask_.sortingOrder = 99 - 2 * slot;
    }

    private IEnumerator Grow()
    {
        _growing = true;
        if (brillo != null) brillo.SetActive(true);
        while (transform.localScale.X < 1.3f)
        {
            var s = transform.localScale;
            var xy = Vector2Ext.SmoothDamp(new Vector2(s.X, s.Y), new Vector2(targetScaleSelected, targetScaleSelected), ref speed, 0.2f);
            transform.localScale = new Vector3(xy.X, xy.Y, 0);
            yield return null;
            if (MathF.Abs(xy.X - targetScaleSelected) < 0.0005f && speed.LengthSquared() < 1e-8f)
            {
                // Settled: wait cheaply until someone changes the target or the scale.
                while (transform.localScale.X == xy.X && targetScaleSelected == xy.X) yield return null;
            }
        }
        _growing = false;
    }
}
