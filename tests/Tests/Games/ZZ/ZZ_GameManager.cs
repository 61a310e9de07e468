using System.Collections;
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Tests.Games.ZZ;

/// <summary>
/// A tiny level game on the shared library, with one phase of each kind real games have: a slide run by the
/// per-frame step with a piece flying off, a reveal on a delayed call, a memorising routine, a panel change whose
/// animation event sets the state, an end animation, and a piece that follows the finger.
/// </summary>
public sealed class ZZ_GameManager : LevelGameManager<ZZ_GameManager, ZZ_Level, ZZ_InGameStatus, ZZ_LevelLoader>
{
    public static readonly LevelSettings Defaults = new()
    {
        TutorialKey = "PP_ZZ",
        Prefix = "ZZ",
        FirstFrame = new[] { StartStep.Banner, StartStep.TutorialOrLevel, StartStep.Music },
        BackKey = BackKeyForm.Layer,
        Timer = TimerForm.Remaining,
    };

    /// <summary>The choices the next scene is built with (tests set them before loading).</summary>
    public static LevelSettings Choices = Defaults;

    public int builds, slides, reveals, memorised, panels;
    public Transform? piece, flyer;
    public Animator? panelAnimator;
    /// <summary>Where the finger is; a dragged piece follows it during play.</summary>
    public Vector3 finger;
    public bool dragging;
    private float _slideStart;

    protected override LevelSettings Settings => Choices;
    protected override ZZ_InGameStatus StatePlaying => ZZ_InGameStatus.Playing;
    protected override ZZ_InGameStatus StateTutorialOpened => ZZ_InGameStatus.TutorialOpened;
    protected override ZZ_InGameStatus? StateCountdown => ZZ_InGameStatus.Countdown;
    protected override ZZ_InGameStatus? StateEndAnimation => ZZ_InGameStatus.EndAnimation;

    protected override ZZ_Level BuildLevelPastTable(int n) => new(LevelRecord.CodeFor(n), 9, 5, LevelStatus.Unlocked, 0);
    protected override void BuildPlayField() => builds++;
    /// <summary>The library's random row from an index on, for its tests.</summary>
    public ZZ_Level? RandomRow(int first) => RandomRowFrom(first);
    protected override float LevelTimeLimit(ZZ_Level level) => level.items * level.secs;
    protected override int ElementCount => currentLevel_?.items ?? 1;
    protected override bool IsLevelWon() => errors_ == 0;
    protected override bool CanBeWon(ZZ_Level level) => LevelTime.CanBeWon(level.items * level.secs, level.items, 1f);

    public void Answer(bool right) { if (right) hits_++; else errors_++; }

    /// <summary>Ends the level now, as a game does after its last answer.</summary>
    public void Finish() => FinishLevel();

    // ---- the phases ----

    /// <summary>The piece slides 2 units in a second while the flyer flies off and goes at the end.</summary>
    public void Slide()
    {
        _slideStart = Time.time;
        inGameStatus_ = ZZ_InGameStatus.Sliding;
    }

    protected override void UpdateGameState(ZZ_InGameStatus state)
    {
        if (state != ZZ_InGameStatus.Sliding) return;
        float t = Math.Clamp(Time.time - _slideStart, 0, 1);
        piece!.localPosition = new Vector3(2 * t, 0, 0);
        if (flyer != null) flyer.localPosition = new Vector3(0, 5 * t, 0);
        if (t < 1) return;
        if (flyer != null) Destroy(flyer.gameObject);
        slides++;
        inGameStatus_ = ZZ_InGameStatus.Playing;
    }

    /// <summary>During play: a hidden picture shows a second later.</summary>
    public void Reveal() => Invoke(nameof(Revealed), 1f);
    private void Revealed() => reveals++;

    /// <summary>Two seconds to look, then play.</summary>
    public void Memorise()
    {
        inGameStatus_ = ZZ_InGameStatus.Memorising;
        StartCoroutine(MemoriseRoutine());
    }

    private IEnumerator MemoriseRoutine()
    {
        yield return new WaitForSeconds(2f);
        memorised++;
        inGameStatus_ = ZZ_InGameStatus.Playing;
    }

    /// <summary>The panel swaps behind an animation whose event, half a second in, brings play back.</summary>
    public void ChangePanel()
    {
        inGameStatus_ = ZZ_InGameStatus.PanelChange;
        panelAnimator!.SetTrigger("Swap");
    }

    /// <summary>The swap animation's event.</summary>
    public void OnPanelSwapped()
    {
        panels++;
        inGameStatus_ = ZZ_InGameStatus.Playing;
    }

    /// <summary>The end animation: a second of it, then the win is reported.</summary>
    public void PlayEnd()
    {
        inGameStatus_ = ZZ_InGameStatus.EndAnimation;
        StartCoroutine(EndRoutine());
    }

    private IEnumerator EndRoutine()
    {
        yield return new WaitForSeconds(1f);
        ReportVictory();
    }

    protected override void GameTimer()
    {
        base.GameTimer();
        if (dragging) piece!.localPosition = finger;
    }

    /// <summary>The swap clip: its event comes half a second in.</summary>
    public static void AddPanelStates(Animator a)
    {
        var swap = new AnimationClip("Swap");
        swap.AddEvent(0.5f, nameof(OnPanelSwapped));
        swap.length = 1f;
        a.AddState("Idle");
        a.AddState("Swap", swap);
        a.defaultState = "Idle";
        a.AddParameter("Swap", AnimatorControllerParameterType.Trigger);
        a.AddAnyStateTransition("Swap").When("Swap");
        a.AddTransition("Swap", "Idle").OnExit();
    }
}
