/*
 * Moves and fades a note by its age, always measured from the position Start recorded, then
 * destroys its object.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FreeDraw;

/// <summary>A little note that floats up from where a key was touched, fades, and removes itself.</summary>
public sealed class NoteEffect : Behaviour
{
    public float lifetime = 0.9f;
    public float rise = 220f;
    public Image? image;

    private float _age;
    private Vector2 _from;

    protected override void Start()
    {
        if (transform is RectTransform rt) _from = rt.anchoredPosition;
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        float t = Math.Clamp(_age / lifetime, 0, 1);
        // Six radians make nearly one full sway, up to 30 units each side.
        if (transform is RectTransform rt) rt.anchoredPosition = _from + new Vector2(MathF.Sin(t * 6f) * 30f, rise * t);
        // Squaring delays the fade: at half the lifetime alpha is still 0.75.
        if (image != null) image.color = image.color with { a = 1 - t * t };
        if (_age >= lifetime) Destroy(gameObject);
    }
}
