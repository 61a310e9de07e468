using Sprout.UI;

namespace Sprout;

/// <summary>
/// Hand-written accessors for the engine components' animated members: no reflection, no allocation, the same
/// speed in the ahead-of-time build as in the ordinary one.
/// </summary>
internal static class EngineAnimatables
{
    static EngineAnimatables()
    {
        AnimatedProperties.RegisterVector3<Transform>("localPosition", t => t.localPosition, (t, v) => t.localPosition = v);
        AnimatedProperties.RegisterVector3<Transform>("localScale", t => t.localScale, (t, v) => t.localScale = v);
        AnimatedProperties.Register<Transform>("localAngle", t => t.localAngle, (t, v) => t.localAngle = v);
        AnimatedProperties.RegisterVector2<RectTransform>("anchoredPosition", t => t.anchoredPosition, (t, v) => t.anchoredPosition = v);
        AnimatedProperties.RegisterVector2<RectTransform>("sizeDelta", t => t.sizeDelta, (t, v) => t.sizeDelta = v);
        AnimatedProperties.Register<CanvasGroup>("alpha", g => g.alpha, (g, v) => g.alpha = v);
        AnimatedProperties.RegisterColor<Graphic>("color", g => g.color, (g, c) => g.color = c);
        AnimatedProperties.Register<Image>("fillAmount", i => i.fillAmount, (i, v) => i.fillAmount = v);
        AnimatedProperties.RegisterColor<SpriteRenderer>("color", r => r.color, (r, c) => r.color = c);
        AnimatedProperties.RegisterColor<ShapeRenderer>("color", r => r.color, (r, c) => r.color = c);
        AnimatedProperties.RegisterColor<TextRenderer>("color", r => r.color, (r, c) => r.color = c);
        AnimatedProperties.Register<AudioSource>("volume", a => a.volume, (a, v) => a.volume = v);
        AnimatedProperties.Register<AudioSource>("pitch", a => a.pitch, (a, v) => a.pitch = v);
    }

    /// <summary>Runs the registrations once, before the first look-up.</summary>
    public static void EnsureRegistered() { }
}
