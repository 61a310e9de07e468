using System.Numerics;
using Sprout;

namespace Mindsprout.Games.StarLine;

/// <summary>
/// The marker on the star where the path stands: a ring that grows from <see cref="startScale"/> to
/// <see cref="targetScale"/> while it fades, and starts again. The win puts a copy on every star.
/// </summary>
public sealed class DotAnimation : Behaviour
{
    /// <summary>Growth of the scale per second.</summary>
    public float scalingSpeed = 1.5f;
    /// <summary>The marker shows and pulses.</summary>
    public bool isEnabled;
    /// <summary>Whether it showed before the last <see cref="setEnableAtPosition"/>.</summary>
    public bool prvState;
    public SpriteRenderer? sp;
    public const float startScale = 0.6f;
    public float scale = startScale;
    /// <summary>The scale at which a pulse starts again.</summary>
    public float targetScale = 2f;
    /// <summary>The sparkle that plays each time the marker is placed.</summary>
    public GameObject? particle;

    protected override void Awake() => sp = GetComponent<SpriteRenderer>();

    // Hidden until placed; a pulsing copy sets its alpha again in the same frame.
    protected override void Start() => SetAlpha(0);

    protected override void Update()
    {
        if (isEnabled) scaleChange();
    }

    /// <summary>Places the marker (shown or hidden) on a point, its pulse from the start.</summary>
    public void setEnableAtPosition(bool enable, Vector3 pos)
    {
        if (particle != null)
        {
            particle.SetActive(false);
            // A hidden marker leaves no sparkle behind where nothing stands.
            if (enable) particle.SetActive(true);
        }
        prvState = isEnabled;
        transform.position = pos;
        ResetScale();
        isEnabled = enable;
        if (sp != null) sp.color = ThemeChanger.current.dotColor with { a = enable ? 1 : 0 };
    }

    /// <summary>Shows or hides the marker as it was before it was last placed.</summary>
    public void revertPrvState()
    {
        isEnabled = prvState;
        ResetScale();
        if (!isEnabled) SetAlpha(0);
    }

    public void setTargetScale(float target) => targetScale = target;

    /// <summary>The alpha as a share of the target scale (the pulse fades as it grows).</summary>
    public void changeAlpha(float alpha) => SetAlpha(alpha / targetScale);

    /// <summary>One frame of the pulse.</summary>
    public void scaleChange()
    {
        scale += Time.deltaTime * scalingSpeed;
        if (scale > targetScale) scale = startScale;
        changeAlpha(targetScale - scale);
        transform.localScale = new Vector3(scale, scale, 1);
    }

    private void ResetScale()
    {
        scale = startScale;
        transform.localScale = new Vector3(startScale, startScale, 1);
    }

    private void SetAlpha(float a)
    {
        if (sp != null) sp.color = sp.color with { a = a };
    }
}
