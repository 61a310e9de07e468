using Mindsprout.Games.WhackAMole;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Arcade;

public class WhackAMoleTests
{
    /// <summary>The scene opened as from the menu on a stored level, the tutorial seen, the random source seeded.</summary>
    private sealed class Field : GameStage
    {
        public readonly WH_GameManager M;

        public Field(int level = 0, int seed = 7)
            : base(Game.WhackAMole, WH_Scene.Build, level, WH_GameManager.FrameSettings.TutorialKey, seed)
        {
            Host.Step();
            M = WH_GameManager.Instance!;
        }

        public WH_Level Level => M.level!;
        public IEnumerable<WH_HoleController> InUse => M.holes.Take(Level.numAgujeros);
        public WH_HoleController? Up(bool stump) => InUse.FirstOrDefault(h => h.touchable && h.isTocon == stump);
        public int Busy => InUse.Count(h => !h.canBeUsed);

        /// <summary>A finger on the hole and off again.</summary>
        public void Tap(WH_HoleController h)
        {
            var p = ((RectTransform)h.transform).ScreenCenter;
            Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
            Host.Step(1 / 60f);
            Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, p));
            Host.Step(1 / 60f);
        }

        /// <summary>Taps every mole that comes up until the hits reach the target.</summary>
        public void HitMolesToTheTarget()
        {
            Assert.True(Host.RunUntil(() =>
            {
                var mole = Up(stump: false);
                if (mole != null && M.aciertos < Level.numToposAcertar) Tap(mole);
                return M.aciertos >= Level.numToposAcertar;
            }, 120f));
        }
    }

    [Theory]
    // level, holes, target, mole weight, stump weight, shortest and longest pause, shortest and longest time up
    [InlineData(0, 3, 12, 24, 12, 1f, 1.5f, 1f, 2f)]
    [InlineData(1, 4, 14, 28, 13, 0.95f, 1.4f, 0.94f, 1.873f)]
    [InlineData(6, 9, 26, 48, 21, 0.7f, 0.9f, 0.64f, 1.24f)]
    [InlineData(10, 9, 37, 65, 27, 0.5f, 0.5f, 0.4f, 0.733f)]
    [InlineData(15, 9, 52, 86, 33, 0.5f, 0.5f, 0.1f, 0.1f)]
    [InlineData(40, 9, 151, 189, 37, 0.5f, 0.5f, 0.1f, 0.1f)]
    [InlineData(60, 9, 216, 271, 54, 0.5f, 0.5f, 0.1f, 0.1f)]
    [InlineData(-1, 2, 10, 20, 10, 1f, 1.5f, 1f, 2f)]  // a level below 0 keeps half the items stumps
    public void TheLevelIsMadeFromItsNumber(int lvl, int holes, int target, int moles, int stumps,
        float pauseMin, float pauseMax, float upMin, float upMax)
    {
        var l = WH_Level.Generate(lvl);
        Assert.Equal((holes, target, moles, stumps), (l.numAgujeros, l.numToposAcertar, l.numeroTotalTopos, l.numTocones));
        Assert.Equal(pauseMin, l.tiempoEntreToposMin, 3);
        Assert.Equal(pauseMax, l.tiempoEntreToposMax, 3);
        Assert.Equal(upMin, l.tiempoElemPantallaMin, 3);
        Assert.Equal(upMax, l.tiempoElemPantallaMax, 3);
        Assert.InRange(l.permisividad, 0.2f - 1e-6f, 0.5f + 1e-6f);
    }

    [Fact]
    public void TheQuickestItemsOfEveryLevelStillLeaveAChildTimeToTapThem()
    {
        using var f = new Field();
        var h = f.M.holes[0];
        for (int lvl = 0; lvl <= 100; lvl++)
        {
            float shortest = WH_Level.Generate(lvl).tiempoElemPantallaMin;
            // An item can be tapped from the moment it starts to come up until its hole is free again.
            Assert.True(h.appearTopoAnimTime + shortest + h.hideTopoAnimTime >= 0.9f, $"level {lvl}: a mole");
            Assert.True(h.appearToconAnimTime + shortest + h.hideToconAnimTime >= 0.9f, $"level {lvl}: a stump");
        }
        // It peeks out a moment before it runs back in, so the quickest one is still in sight for most of that time.
        Assert.True(h.hideTopoAnimTime >= 0.5f && h.appearTopoAnimTime <= 0.3f);
    }

    [Fact]
    public void TheFirstLevelUsesThreeHolesAndTheSixthAllNine()
    {
        using (var f = new Field(level: 0)) Assert.Equal(3, f.M.holes.Count(h => h.gameObject.activeSelf));
        using (var f = new Field(level: 6)) Assert.Equal(9, f.M.holes.Count(h => h.gameObject.activeSelf));
    }

    public enum Moment { Up, Hiding, HitAlready, Free }

    [Theory]
    // when the tap comes, whether the item is a stump, whether it counts
    [InlineData(Moment.Up, false, true)]
    [InlineData(Moment.Hiding, false, true)]       // a mole running back in can still be hit
    [InlineData(Moment.HitAlready, false, false)]  // a second tap on a hit item does nothing
    [InlineData(Moment.Free, false, false)]
    [InlineData(Moment.Up, true, true)]
    [InlineData(Moment.Hiding, true, true)]
    [InlineData(Moment.HitAlready, true, false)]
    public void ATapOnAHoleCountsOnlyWhileItsItemCanBeTouched(Moment moment, bool stump, bool counts)
    {
        using var f = new Field();
        // The first item comes 3 s after the level loads: until then the hole is the test's.
        var h = f.M.holes[1];
        f.M.aciertos = 5;
        if (stump) h.ShowTocon(0.5f); else h.ShowTopo(0.5f);
        f.Host.RunFor(0.3f);
        if (moment == Moment.Hiding) f.Host.RunFor(0.4f);
        if (moment == Moment.Free) f.Host.RunFor(1.4f);
        if (moment == Moment.HitAlready) f.Tap(h);
        if (moment is Moment.Up or Moment.Hiding) Assert.Equal(moment == Moment.Hiding, h.hide);
        int before = f.M.aciertos;
        float now = Time.time;
        f.Tap(h);
        int expected = !counts ? before : stump ? 0 : before + 1;
        Assert.Equal(expected, f.M.aciertos);
        if (!counts) return;
        Assert.True(h.hited);
        Assert.False(h.touchable);
        // A hit item keeps its hole busy for a whole appear-stay-hide from the hit.
        f.Host.RunFor(h.timeAppearHide - 0.1f);
        Assert.False(h.canBeUsed);
        f.Host.RunFor(0.2f);
        Assert.True(h.canBeUsed);
        Assert.True(Time.time - now > h.timeAppearHide);
    }

    [Fact]
    public void AStumpWipesTheHitsOutWithAKnockAndAShake()
    {
        using var f = new Field();
        var h = f.M.holes[0];
        f.M.aciertos = 9;
        h.ShowTocon(1f);
        f.Host.RunFor(0.3f);
        f.Tap(h);
        Assert.Equal(0, f.M.aciertos);
        Assert.True(h.hitTocon!.activeSelf);
        Assert.Equal(1, ((HeadlessBackend)f.Host.Backend).Recorder!.Count("wood_knock"));
        Assert.Equal("Shake", f.M.cameraShake!.GetCurrentState().name);
        // The effect hides itself.
        f.Host.RunFor(1f);
        Assert.False(h.hitTocon.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEndWaitsForThePauseAndTheHolesAndAStumpTappedMeanwhileLosesIt(bool stumpWhileEnding)
    {
        using var f = new Field();
        f.HitMolesToTheTarget();
        // The end is looked at only when the pause runs out, so the last hit does not end the level at once.
        Assert.False(f.M.Ending);
        Assert.True(f.Host.RunUntil(() => f.M.Ending, f.Level.tiempoEntreToposMax + 0.1f));
        Assert.False(f.M.startGame);
        if (stumpWhileEnding)
        {
            var free = f.InUse.First(h => h.canBeUsed);
            free.ShowTocon(1f);
            f.Host.RunFor(0.3f);
            f.Tap(free);
        }
        Assert.False(VictoryController.Instance!.EndReported);
        Assert.True(f.Host.RunUntil(() => VictoryController.Instance!.EndReported, 5f));
        Assert.Equal(0, f.Busy);
        Assert.True(f.M.VictoryEffect!.activeSelf);
        Assert.Equal(!stumpWhileEnding, VictoryController.Instance!.isVictory);
        // A cheer comes with a win only.
        Assert.Equal(!stumpWhileEnding, FeedbackAudios.Instance!.prevRandPos >= 0);
        Assert.True(FeedbackAudios.Instance.prevRandNeg < 0);
        Assert.Equal(stumpWhileEnding ? 0 : 1, PlayerPrefs.GetInt("game" + (int)Game.WhackAMole));
    }

    public enum Phase { FirstWait, ItemUp, Ending }

    [Theory]
    [InlineData(Phase.FirstWait, false)]
    [InlineData(Phase.ItemUp, false)]
    [InlineData(Phase.Ending, false)]
    [InlineData(Phase.ItemUp, true)]  // another hold (a full-screen ad) outlasts help
    public void HelpReopenedHoldsTheWholeGameUntilItCloses(Phase phase, bool otherHold)
    {
        using var f = new Field();
        if (phase == Phase.ItemUp) Assert.True(f.Host.RunUntil(() => f.Busy > 0, 6f));
        if (phase == Phase.Ending)
        {
            f.HitMolesToTheTarget();
            Assert.True(f.Host.RunUntil(() => f.M.Ending, 3f));
        }
        else f.Host.RunFor(0.1f);
        var before = f.InUse.Select(h => (h.canBeUsed, h.hide, h.itemStarTime)).ToList();
        int hits = f.M.aciertos;
        f.M.OpenTutorial();
        Assert.True(f.M.Tutorial!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        f.Host.RunFor(6f);
        // No item came up, none went down, nothing was reported.
        Assert.Equal(before, f.InUse.Select(h => (h.canBeUsed, h.hide, h.itemStarTime)).ToList());
        Assert.Equal(hits, f.M.aciertos);
        Assert.False(VictoryController.Instance!.EndReported);
        if (otherHold) GamePause.Hold("ad");
        f.M.CloseTutorial();
        Assert.False(f.M.Tutorial.activeSelf);
        Assert.Equal(otherHold ? 0f : 1f, Time.timeScale);
        if (otherHold)
        {
            GamePause.Release("ad");
            Assert.Equal(1f, Time.timeScale);
        }
        // The game goes on where it was, to its end.
        if (phase != Phase.Ending) f.HitMolesToTheTarget();
        Assert.True(f.Host.RunUntil(() => VictoryController.Instance!.EndReported, 8f));
        Assert.True(VictoryController.Instance!.isVictory);
    }
}
