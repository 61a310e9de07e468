using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.MazePaint;

/// <summary>A picture over the whole screen that fades out over <see cref="timerFade"/> seconds as the scene opens, then switches itself off.</summary>
public sealed class FadeScreen : Behaviour
{
    /// <summary>What covers the screen.</summary>
    public Image? imageFade;
    public float timerFade = 5f;

    private float _elapsed;

    protected override void OnEnable() => _elapsed = 0;

    protected override void Update()
    {
        _elapsed += Time.deltaTime;
        float p = timerFade > 0 ? Math.Clamp(_elapsed / timerFade, 0f, 1f) : 1f;
        if (imageFade != null) imageFade.color = imageFade.color.WithAlpha(1 - p);
        if (p >= 1) gameObject.SetActive(false);
    }
}
