using Sprout;

namespace Mindsprout.Games.FindNew;

/// <summary>
/// The blue fade between remembering and play: when shown it covers the screen, deals the play cards under it
/// (<see cref="GoToGame"/>), uncovers the screen and hides itself (<see cref="Disable"/>), both animation events.
/// </summary>
public sealed class FN_BlueFadeScript : Behaviour
{
    /// <summary>The fade's clip name.</summary>
    public const string Clip = "FN_BlueFade";
    /// <summary>Seconds to cover the screen, to stay covered, and to uncover it.</summary>
    public const float In = 0.3f, Hold = 0.45f, Out = 0.3f;

    protected override void OnEnable()
    {
        var anim = GetComponent<Animation>();
        if (anim != null) anim.Play(Clip);
        else
        {
            GoToGame();
            Disable();
        }
    }

    /// <summary>The screen is covered: the play cards are dealt.</summary>
    public void GoToGame() => FN_GameManager.Instance?.ChangeToGame();

    /// <summary>The screen is clear again.</summary>
    public void Disable() => gameObject.SetActive(false);

    /// <summary>The fade's clip: the canvas group's alpha up, held, down, with the two events.</summary>
    public static AnimationClip BuildClip()
    {
        var clip = new AnimationClip(Clip);
        clip.AddCurve("", "alpha", new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, 0), new Keyframe(In, 1), new Keyframe(In + Hold, 1), new Keyframe(In + Hold + Out, 0)));
        clip.AddEvent(In, nameof(GoToGame));
        clip.AddEvent(In + Hold + Out, nameof(Disable));
        return clip;
    }
}
