using System.Collections;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LevelPattern;

/// <summary>
/// The full-screen fade of a level game: when shown it covers the screen, calls ChangeLayer, uncovers the screen
/// and calls Disable. Each game names its own subclass and points it at its manager.
/// </summary>
public abstract class LevelFadeFunctions : Behaviour
{
    /// <summary>Seconds to cover, and again to uncover, the screen.</summary>
    public float fadeSeconds = 0.3f;

    /// <summary>The manager whose layer changes behind the fade.</summary>
    protected abstract ILevelLayerHost? Manager { get; }

    private CanvasGroup? _group;
    private Image? _image;

    protected override void Awake()
    {
        _group = GetComponent<CanvasGroup>();
        _image = GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        SetCover(0);
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        bool unscaled = Manager?.FadeOnUnscaledTime ?? false;
        for (float t = 0; t < fadeSeconds; t += Step(unscaled))
        {
            SetCover(t / fadeSeconds);
            yield return null;
        }
        SetCover(1);
        ChangeLayer();
        yield return null;
        for (float t = 0; t < fadeSeconds; t += Step(unscaled))
        {
            SetCover(1 - t / fadeSeconds);
            yield return null;
        }
        SetCover(0);
        Disable();
    }

    private static float Step(bool unscaled) => unscaled ? Time.unscaledDeltaTime : Time.deltaTime;

    private void SetCover(float a)
    {
        if (_group != null) _group.alpha = a;
        else if (_image != null) _image.color = _image.color.WithAlpha(a);
    }

    /// <summary>The screen is covered: the manager carries out its pending action.</summary>
    public void ChangeLayer() => Manager?.ChangeLayerFromFade();

    /// <summary>The screen is clear again: the fade hides itself.</summary>
    public void Disable() => gameObject.SetActive(false);
}
