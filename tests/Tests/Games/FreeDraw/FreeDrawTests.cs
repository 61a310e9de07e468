/*
 * Drives the free-drawing screen with simulated fingers and checks what lands on the picture, in
 * the menus and on disk. Every test but the last builds its own FreeDrawScreen and disposes it;
 * the last boots the whole app and enters from the menu. Down, Move, Up and Stroke feed the finger
 * in, MenuRun.Tap presses buttons by their path, and s.Strokes() lists the strokes still live. A
 * stroke that has been flattened into the picture is no longer in that list, so an empty list can
 * mean either nothing painted or everything flattened, depending on the steps before it.
 */
using System.Numerics;
using Mindsprout.Games.FreeDraw;
using Mindsprout.Shell;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Games.FreeDraw;

public class FreeDrawTests
{
    /// <summary>
    /// Both points are well inside the picture: the points used below for a press off it lie at
    /// -1.06 and -1.1, just past 1.
    /// </summary>
    private static readonly Vector2 Left = FreeDrawScreen.OnPicture(-0.6f, 0.1f), Right = FreeDrawScreen.OnPicture(0.6f, 0.1f);

    [Fact]
    public void AStrokeStartsWhereTheFingerIsAndFollowsIt()
    {
        using var s = new FreeDrawScreen();
        s.Down(Left);
        var stroke = Assert.Single(s.Strokes());
        // The stroke exists from the press on, before any movement, and the manager holds it as
        // lastTrail until the release.
        Assert.Same(stroke, s.M.lastTrail);
        s.Move(Right);
        Assert.Equal(Right.X, stroke.transform.position.X, 3);
        // Paint was left all along the way, not only at the two ends.
        int drops = (int)(Vector2.Distance(Left, Right) / stroke.GetComponent<BrushTrail>()!.spacing);
        // The cast drops the fraction: a distance of 1 at a spacing of 0.3 gives 3. The press
        // itself leaves one more drop, and the upper end allows one for rounding, so 3 to 5 would
        // pass.
        Assert.InRange(stroke.GetComponent<ParticleSystem>()!.particleCount, drops, drops + 2);
        s.Up(Right);
        // With firstClick set and lastTrail empty, the next press begins a stroke of its own
        // instead of going on with this one.
        Assert.True(s.M.firstClick);
        Assert.Null(s.M.lastTrail);
    }

    [Theory]
    // Off the picture (over the background below it, between the picture and the palette), then onto it.
    [InlineData(0.0f, -1.06f)]
    [InlineData(-1.1f, 0.0f)]
    public void APressOffThePictureDrawsNothingUntilTheFingerReachesIt(float fx, float fy)
    {
        using var s = new FreeDrawScreen();
        s.Down(FreeDrawScreen.OnPicture(fx, fy));
        // Two per cent further out, so -1.1 becomes -1.122: the finger has moved but is still off
        // the picture.
        s.Move(FreeDrawScreen.OnPicture(fx * 1.02f, fy * 1.02f));
        Assert.Empty(s.Strokes());
        s.Move(Left);
        var stroke = Assert.Single(s.Strokes());
        Assert.Equal(Left.X, stroke.transform.position.X, 3);
        // A single drop shows the stroke begins at Left. Had it been drawn from the earlier point
        // off the picture, there would be a row of drops.
        Assert.Equal(1, stroke.GetComponent<ParticleSystem>()!.particleCount);
    }

    [Fact]
    public void SomethingTaggedNotPaintableOverThePictureTakesNoPaint()
    {
        using var s = new FreeDrawScreen();
        // The sticker shares the paint layer with the picture, so only its tag tells the two
        // apart.
        var sticker = new GameObject("Sticker") { layer = FD_Scene.PaintLayer, tag = PaintMiniGameScript.NotPaintableTag };
        sticker.transform.position = new Vector3(Left, -1);
        sticker.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        s.Host.Step(1 / 60f);
        s.Down(Left);
        Assert.Empty(s.Strokes());
        // The finger is still down from the refused press, so the stroke starts on the move alone,
        // without a second press.
        s.Move(Right);
        Assert.Single(s.Strokes());
    }

    [Fact]
    public void WhileTheBrushesMenuIsOpenNothingIsPaintedAndPickingABrushClosesIt()
    {
        using var s = new FreeDrawScreen();
        s.M.OpenParticlesMenu();
        Assert.True(s.M.menuSelectorDeParticulas!.activeSelf);
        // A whole press, drag and release over the picture; the same call after the menu closes
        // does paint, which shows that the open menu was what stopped it.
        s.Stroke(Left, Right);
        Assert.Empty(s.Strokes());
        MenuRun.Tap(s.Host, "PaintCanvas/ParticlesMenu/Card/Brush4");
        Assert.Equal(4, s.M.selectedBrush);
        Assert.False(s.M.menuSelectorDeParticulas.activeSelf);
        Assert.True(s.M.paintable);
        s.Stroke(Left, Right);
        Assert.Single(s.Strokes());
    }

    [Fact]
    public void QuickStrokesStayLiveUntilAReleaseAfterTheWaitOrAColourChangeFlattensThem()
    {
        using var s = new FreeDrawScreen();
        // Going past cleanTime first makes the very next release one that flattens.
        s.Host.RunFor(s.M.cleanTime + 0.5f);
        s.Stroke(Left, Right);
        // The first release after the wait flattens; the next ones within it do not.
        Assert.Empty(s.Strokes());
        s.Stroke(Left, Right);
        s.Stroke(Right, Left);
        Assert.Equal(2, s.Strokes().Count);
        // The full wait is run again from here, so it has passed whichever earlier release it is
        // counted from.
        s.Host.RunFor(s.M.cleanTime + 0.1f);
        s.Stroke(Left, Right);
        Assert.Empty(s.Strokes());

        // This stroke comes right after a flattening, so its own release leaves it live and only
        // the colour change can take it away.
        s.Stroke(Left, Right);
        Assert.Single(s.Strokes());
        MenuRun.Tap(s.Host, "PaintCanvas/PalettePanel/Palette/Colour3/Swatch");
        s.Host.Step(1 / 60f);
        Assert.Empty(s.Strokes());
        Assert.Equal(FD_Scene.Palette[3], s.M.color);
    }

    [Fact]
    public void APickedColourButtonIsTheOnlySelectedOneAndTheNextStrokeTakesItsColour()
    {
        using var s = new FreeDrawScreen();
        var buttons = EngineObject.FindObjectsOfType<BotonColorScript>();
        // One colour is already selected before anything is tapped, so the tap has to clear the
        // old one as well as set the new one.
        Assert.Single(buttons, b => b.status);
        MenuRun.Tap(s.Host, "PaintCanvas/PalettePanel/Palette/Colour7/Swatch");
        var picked = Assert.Single(buttons, b => b.status);
        // A button's place among its siblings is its index in the palette, which is why Colour7 is
        // compared with Palette[7] below.
        Assert.Equal(7, picked.IndexAmongSiblings());
        s.Down(Left);
        Assert.Equal(FD_Scene.Palette[7], s.Strokes()[0].GetComponent<ParticleSystem>()!.startColor.min);
    }

    [Theory]
    // Brushes 0-2 take the colour as the start colour of the emitter (and of the first child, but for the bubbles'
    // white shine); 3 keeps its own; 4 and 5 take it over the lifetime.
    [InlineData(0, true, true, false)]
    [InlineData(1, true, true, false)]
    [InlineData(2, true, false, false)]
    [InlineData(3, false, false, false)]
    [InlineData(4, false, false, true)]
    [InlineData(5, false, false, true)]
    public void EachBrushTakesTheColourItsOwnWay(int brush, bool start, bool childStart, bool overLifetime)
    {
        using var s = new FreeDrawScreen();
        var green = FD_Scene.Palette[3];
        // Colour and brush are both set before the press, because the colours are read from the
        // stroke that the press creates.
        s.M.ChangeColor(3);
        s.M.ChangeBrush(brush);
        s.Host.Step(1 / 60f);
        s.Down(Left);
        // The emitter's own system comes first and its children after it; true takes in inactive
        // children too.
        var systems = s.Strokes()[0].GetComponentsInChildren<ParticleSystem>(true);
        // Comparing two booleans checks both directions: brush 3 fails here if its start colour
        // does turn green.
        Assert.Equal(start, systems[0].startColor.min == green);
        // Only red and green are compared, so a child with another blue or transparency still
        // counts as coloured. A brush without a child system skips this check.
        if (systems.Length > 1) Assert.Equal(childStart, systems[1].startColor.min.r == green.r && systems[1].startColor.min.g == green.g);
        // A brush with no colour over its lifetime gives null, which is not equal to green, so it
        // matches the false cases.
        Assert.Equal(overLifetime, systems[0].colorOverLifetime?.Evaluate(0.5f) == green);
    }

    [Fact]
    public void ResetRemovesTheStrokesAndGivesTheBlankPictureBack()
    {
        using var s = new FreeDrawScreen();
        s.Stroke(Left, Right);
        // Swapping in another sprite gives the reset something to undo; without it the last check
        // would pass with nothing done.
        s.M.paintableSpriteRenderer!.sprite = Sprite.Create(new Texture2D(4, 4));
        MenuRun.Tap(s.Host, "PaintCanvas/TopBar/ResetButton");
        Assert.Empty(s.Strokes());
        Assert.Same(s.M.initialSprite, s.M.paintableSpriteRenderer.sprite);
    }

    [Fact]
    public void TheBackKeyLeavesForTheMenuWithOneInterstitialAndNoMusic()
    {
        using var s = new FreeDrawScreen();
        var app = BRV_GameManager.Instance!;
        // Cleared first, so that finding it set afterwards can only come from leaving.
        app.m_showInterstitial = false;
        GameSceneHost.Back(s.Host);
        s.Host.Step(1 / 60f);
        Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
        Assert.True(app.m_showInterstitial);
        Assert.Null(PaintMiniGameScript.Instance);
    }

    [Fact]
    public void KeepingThePaintingWritesAPngUnderANewNameEachTimeAndSaysWhere()
    {
        // The folder is named but not made here, so saving has to create it.
        string dir = Path.Combine(Path.GetTempPath(), "fd-keep-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var s = new FreeDrawScreen();
            s.M.saveFolder = () => dir;
            s.Stroke(Left, Right);
            MenuRun.Tap(s.Host, "PaintCanvas/TopBar/SaveButton");
            // The live strokes were flattened before the picture was kept.
            Assert.Empty(s.Strokes());
            string first = s.M.LastSavedPath!;
            // The second save follows at once, so both can fall within one second and the time
            // alone may not tell the names apart.
            MenuRun.Tap(s.Host, "PaintCanvas/TopBar/SaveButton");
            string second = s.M.LastSavedPath!;
            Assert.NotEqual(first, second);
            Assert.Equal(2, Directory.GetFiles(dir, "*.png").Length);
            Assert.Equal(dir, Path.GetDirectoryName(first));
            // These four bytes open every PNG: 137, then the letters PNG.
            Assert.Equal(new byte[] { 137, 80, 78, 71 }, File.ReadAllBytes(first)[..4]);
            Assert.True(s.M.noteBox!.activeSelf);
            Assert.Contains(second, s.M.savedNote!.text);
            s.Host.RunFor(PaintMiniGameScript.NoteSeconds + 0.2f);
            Assert.False(s.M.noteBox.activeSelf);
        }
        finally
        {
            // The screen is disposed at the end of the try block, before this runs. The folder is
            // missing if the test failed before its first save.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void APaintingWithNoFolderToGoToSaysSoOnScreenAndInTheLog()
    {
        using var s = new FreeDrawScreen();
        s.M.saveFolder = () => null;
        s.M.ButtonOpenLastPaintedPath();
        Assert.Null(s.M.LastSavedPath);
        Assert.True(s.M.noteBox!.activeSelf);
        Assert.True(s.Log.Has(LogLevel.Warning, "[PaintGame] No folder to keep the painting in."));
        // Only one word of the note is checked, so the rest of its wording can change freely.
        Assert.Contains("not", s.M.savedNote!.text);
    }

    [Fact]
    public void ASecondManagerInTheSceneRemovesItself()
    {
        using var s = new FreeDrawScreen();
        var extra = new GameObject("Extra").AddComponent<PaintMiniGameScript>();
        // The extra manager is given a frame to remove itself, and Instance must still be the
        // first one.
        s.Host.Step(1 / 60f);
        Assert.True(extra.IsDestroyed);
        Assert.Same(s.M, PaintMiniGameScript.Instance);
    }

    [Theory]
    // A still finger adds nothing; a move adds one drop per spacing; a jump across the screen is bounded.
    [InlineData(0f, 0)]
    [InlineData(1f, 20)]
    [InlineData(1000f, BrushTrail.MaxDropsPerMove)]
    public void AStrokeLeavesPaintBySpacingAndNeverWithoutBound(float distance, int drops)
    {
        using var s = new FreeDrawScreen();
        var stroke = FD_Brushes.Templates(FD_Scene.PaintLayer)[0].Instantiate(s.M.target!.transform);
        var trail = stroke.GetComponent<BrushTrail>()!;
        trail.spacing = 0.05f;
        // The first call leaves one drop at the starting point, the second fills the distance, and
        // the third, to the same point, must add nothing.
        trail.MoveTo(Vector2.Zero);
        trail.MoveTo(new Vector2(distance, 0));
        trail.MoveTo(new Vector2(distance, 0));
        // This brush counts two particles for each drop: a distance of 1 at 0.05 gives 20 drops,
        // plus the first, so 42 in all. A distance of 1000 would need 20000 drops and is cut to
        // MaxDropsPerMove.
        Assert.Equal((1 + drops) * 2, trail.ParticleCount);
    }

    [Fact]
    public void FromTheMenuTheChildPaintsAndTheBackKeyReturnsToTheMenu()
    {
        using var host = MenuRun.Boot();
        MenuRun.Tap(host, "MenuCanvas/MainMenu/Games/" + Game.FreeDraw);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == PaintMiniGameScript.Escena, 5f));
        host.RunFor(0.5f);
        var m = PaintMiniGameScript.Instance!;
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, FreeDrawScreen.Screen(Left)));
        host.Step(1 / 60f);
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, FreeDrawScreen.Screen(Right)));
        host.Step(1 / 60f);
        // Counted while the finger is still down, because a release may flatten the stroke.
        Assert.Equal(1, m.LiveStrokes);
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, FreeDrawScreen.Screen(Right)));
        host.Step(1 / 60f);
        GameSceneHost.Back(host);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 5f));
    }
}
