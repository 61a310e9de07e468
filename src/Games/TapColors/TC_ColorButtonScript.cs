using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TapColors;

/// <summary>One light of the panel: lit or dark, its tone, and the child's press on it.</summary>
public sealed class TC_ColorButtonScript : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public TC_GameColors color_;
    public AudioClip? clip_;
    /// <summary>The source sounding its tone while it is lit in a showing; released as soon as the tone is done.</summary>
    public AudioSource? audioSource_;
    public Image? image;
    public Sprite? imageOnSP, imageOffSP;
    public bool isPressed_;

    private float _pressOffAt = -1;
    // The context the source came from: giving it back must not depend on the manager still being there.
    private Mindsprout.Games.Common.GameContext? _context;

    protected override void Start()
    {
        clip_ ??= TC_GameManager.Instance?.ClipOf(color_);
    }

    public void TurnOn()
    {
        if (image != null) image.sprite = imageOnSP;
    }

    public void TurnOff()
    {
        if (image != null) image.sprite = imageOffSP;
    }

    /// <summary>Sounds the tone of a showing on a source of its own.</summary>
    public void PlayShowingTone()
    {
        ReleaseTone();
        var m = TC_GameManager.Instance;
        if (m == null) return;
        _context = m.Context;
        audioSource_ = _context.PlayManualSound(clip_, false);
        audioSource_?.Play();
    }

    /// <summary>Gives the showing's source back, on whatever path the light leaves its showing.</summary>
    public void ReleaseTone()
    {
        if (audioSource_ == null) return;
        var source = audioSource_;
        audioSource_ = null;
        (_context ?? TC_GameManager.Instance?.Context)?.DeleteManualSound(source);
    }

    public void OnPointerDown(PointerEventData e) => PointerDown();
    public void OnPointerUp(PointerEventData e) => PointerUp();

    /// <summary>A press in the child's turn: the tone, the judgement, and the light lit for a moment.</summary>
    public void PointerDown()
    {
        var m = TC_GameManager.Instance;
        if (m == null || !m.TakesTaps) return;
        m.Context.PlaySound(clip_);
        m.PressColor(color_);
        isPressed_ = true;
        TurnOn();
        _pressOffAt = Time.time + m.colorPressLightTime_;
    }

    /// <summary>Letting go darkens the light at once (the press's own turn-off still follows).</summary>
    public void PointerUp()
    {
        var m = TC_GameManager.Instance;
        if (m == null || !m.TakesTaps || !isPressed_) return;
        isPressed_ = false;
        TurnOff();
    }

    protected override void Update()
    {
        if (_pressOffAt < 0 || Time.time < _pressOffAt) return;
        _pressOffAt = -1;
        TurnOff();
    }

    /// <summary>A light taken away mid-showing (the scene left, the panel rebuilt) gives its source back.</summary>
    protected override void OnDisable() => ReleaseTone();
}
