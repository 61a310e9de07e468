/*
 * Tests the UiBuilder helpers that put together canvases, rectangles, labels, buttons and
 * pictures. Each test starts a headless engine, builds a small tree under a screen canvas and, in
 * most cases, runs a frame before reading the outcome. The button test also feeds pointer events
 * through the engine's input queue, one frame for each, so it can look at the state between press
 * and release. UiKit only supplies the tap point; the objects under test come from UiBuilder
 * itself.
 */
using System.Numerics;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.UI;

public class UiBuilderTests
{
    // The parent panel sits 100 right and 200 up from the middle of the 1080 x 1920 screen, 400 x 300 big:
    // its screen rectangle is x 440..840, y 1010..1310.
    [Theory]
    [InlineData("centred", 600f, 1155f, 100f, 50f)]
    [InlineData("top", 590f, 1245f, 100f, 50f)]
    [InlineData("bottom", 600f, 1020f, 80f, 40f)]
    [InlineData("stretch", 440f, 1010f, 400f, 300f)]
    [InlineData("span", 450f, 1015f, 380f, 140f)]
    public void RectanglesArePlacedInTheirParent(string kind, float x, float y, float w, float h)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiBuilder.ScreenCanvas("Canvas");
        var parent = UiBuilder.Rect(canvas.transform, "Parent", new Vector2(100, 200), new Vector2(400, 300));
        var rt = kind switch
        {
            "centred" => UiBuilder.Rect(parent, "R", new Vector2(10, 20), new Vector2(100, 50)),
            "top" => UiBuilder.Rect(parent, "R", UiBuilder.Top, new Vector2(0, -40), new Vector2(100, 50)),
            "bottom" => UiBuilder.Rect(parent, "R", UiBuilder.Bottom, new Vector2(0, 30), new Vector2(80, 40)),
            "stretch" => UiBuilder.Stretch(parent, "R"),
            _ => UiBuilder.Stretch(parent, "R", Vector2.Zero, new Vector2(1, 0.5f), new Vector2(10, 5), new Vector2(-10, -5)),
        };
        host.Step();
        var r = rt.ScreenRect;
        Assert.Equal(new Rect(x, y, w, h), new Rect(MathF.Round(r.x), MathF.Round(r.y), MathF.Round(r.width), MathF.Round(r.height)));
        Assert.Same(parent, rt.parent);
    }

    [Fact]
    public void CanvasesKeepTheReferenceScreenAndTheirOwnOrder()
    {
        using var host = EngineHost.CreateHeadless();
        // A popup template's canvas lives under a plain object and is still a screen of its own.
        var holder = new GameObject("Holder");
        var screen = UiBuilder.ScreenCanvas("Screen", 40, holder.transform);
        // A nested canvas is not a root, yet it sorts by its own 45 instead of taking over 40, and
        // it fills the canvas it lies in.
        var layer = UiBuilder.NestedCanvas(screen.transform, "Layer", 45);
        host.Step();
        Assert.True(screen.isRootCanvas);
        Assert.Equal(UiBuilder.ReferenceSize, screen.GetComponent<CanvasScaler>()!.referenceResolution);
        Assert.Equal(40, screen.EffectiveSortingOrder);
        Assert.False(layer.isRootCanvas);
        Assert.Equal(45, layer.EffectiveSortingOrder);
        Assert.Equal(screen.rectTransform.rect.size, layer.rectTransform.rect.size);
    }

    /// <summary>
    /// An expected value of -1 means that the exact size depends on the font, so only a range is
    /// checked.
    /// </summary>
    [Theory]
    [InlineData("Go!", 400f, 200f, 80, true, 80)]                       // fits: its own size
    [InlineData("A rather long sentence", 260f, 90f, 80, true, -1)]    // shrinks, but stays at least half
    [InlineData("Unbelievably", 10f, 10f, 80, true, 40)]               // nothing fits: half its size, no smaller
    [InlineData("Unbelievably", 10f, 10f, 9, true, 8)]                 // small texts stop at 8
    [InlineData("A rather long sentence", 260f, 90f, 80, false, 80)]   // without best fit the size is kept
    public void BestFitShrinksALabelWithinItsBounds(string text, float w, float h, int size, bool bestFit, int expected)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiBuilder.ScreenCanvas("Canvas");
        var label = UiBuilder.Label(UiBuilder.Rect(canvas.transform, "Label", Vector2.Zero, new Vector2(w, h)), text, size, Color.white,
            bestFit: bestFit);
        host.Step();
        float used = label.renderedFontSize;
        if (expected >= 0) Assert.Equal(expected, used);
        else Assert.InRange(used, size / 2, size - 1);
        // A label must let taps through to whatever lies beneath it.
        Assert.False(label.raycastTarget);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("caption")]
    [InlineData("icon")]
    public void AButtonClicksOnceAndShowsThePressTint(string tapped)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiBuilder.ScreenCanvas("Canvas");
        int clicks = 0;
        var b = UiBuilder.Button(UiBuilder.Rect(canvas.transform, "Play", new Vector2(0, -300), new Vector2(400, 200)), Color.white, () => clicks++);
        var caption = UiBuilder.Caption(b, "Play", 60, Color.white);
        // No sprite is needed here; 0.5 is the share of the button's shorter side, so 200 gives an
        // icon of 100 x 100.
        var icon = UiBuilder.Icon(b, null, 0.5f);
        host.Step();
        // A caption or an icon on the button must not swallow the tap meant for it.
        var at = UiKit.Center(tapped switch { "caption" => caption, "icon" => icon, _ => b });
        // Press and release are sent in separate frames, because the tint exists only while the
        // button is held and would otherwise be gone before it could be checked.
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, at));
        host.Step();
        Assert.Equal(UiBuilder.PressTint, b.targetGraphic!.tintColor);
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, at));
        host.Step();
        // Exactly one click also rules out that the button and the child under the finger both
        // report the same tap.
        Assert.Equal(1, clicks);
        Assert.Equal(Color.white, b.targetGraphic!.tintColor);
        Assert.Equal(new Vector2(100, 100), icon.rectTransform.sizeDelta);
        // The corner radius scales with the height of 200, the shorter side.
        Assert.Equal(200 * UiBuilder.ButtonRoundness, ((Image)b.targetGraphic).cornerRadius, 3);
    }

    [Theory]
    [InlineData("Pictures/Ui/star_gold", true)]
    [InlineData("Pictures/Ui/no_such_picture", false)]
    public void APictureKeepsItsAspectOrFallsBackToASoftDisc(string path, bool present)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiBuilder.ScreenCanvas("Canvas");
        var img = UiBuilder.Picture(UiBuilder.Rect(canvas.transform, "Picture", Vector2.Zero, new Vector2(200, 120)), path);
        host.Step();
        Assert.Equal(present, img.sprite != null);
        Assert.Equal(present, img.preserveAspect);
        // A picture that was found is drawn untinted; the fallback takes the colour for missing
        // pictures and gives up keeping an aspect.
        Assert.Equal(present ? Color.white : UiBuilder.MissingPicture, img.color);
        // Without a picture the box is drawn fully round, never as a hard rectangle.
        Assert.True(present || img.cornerRadius >= 60);
        Assert.False(img.raycastTarget);
    }

    [Fact]
    public void ATranslatedLabelShowsItsTextBeforeTheFirstFrame()
    {
        using var host = EngineHost.CreateHeadless();
        // The translations must exist before a label asks for one.
        Localization.Create();
        var canvas = UiBuilder.ScreenCanvas("Canvas");
        var label = UiBuilder.Label(UiBuilder.Rect(canvas.transform, "Label", Vector2.Zero, new Vector2(600, 100)), "", 60, Color.white)
            .Translate("CLOSE");
        // No frame has run since the label was built, so Translate itself must have filled in the
        // text.
        Assert.Equal(Localization.Instance!.GetText("CLOSE"), label.text);
        Assert.NotEqual("", label.text);
    }
}
