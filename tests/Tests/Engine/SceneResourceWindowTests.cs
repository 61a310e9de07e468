using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Engine;

/// <summary>What only a scene draws goes with it: its textures and font atlases are released, and come back when drawn again.</summary>
[Collection("Window")]
public sealed class SceneResourceWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mindsprout-scene-resources-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void ATextureOnlyTheLastSceneDrewIsReleasedAndDrawnAgainOnTheNextVisit()
    {
        if (!RaylibBackend.DisplayAvailable()) return; // ./test.sh starts Xvfb
        using var host = EngineHost.Create(new EngineOptions { PrefsDir = _dir, Title = "Mindsprout test" }, new RaylibBackend(), new SystemClock());
        var apple = Resources.Load<Sprite>("Pictures/Fruits/apple")!;
        var shared = Sprite.FromPixels(4, 4, new Color32[16], "shared");
        SceneManager.AddToBuild("A", () => Scene(apple, shared));
        SceneManager.AddToBuild("B", () => Scene(null, shared));

        host.LoadSceneNow("A");
        host.RunFrames(2);
        Assert.NotNull(apple.texture.Handle);
        host.LoadSceneNow("B");
        host.RunFrames(2);
        Assert.Null(apple.texture.Handle);       // only A drew it
        Assert.NotNull(shared.texture.Handle);   // B draws it too
        host.LoadSceneNow("A");
        host.RunFrames(2);
        Assert.NotNull(apple.texture.Handle);
        Assert.NotNull(shared.texture.Handle);   // drawn in every generation, never released
    }

    private static void Scene(Sprite? picture, Sprite shared)
    {
        UiBuilder.WorldCamera(Color.white);
        var root = UiBuilder.ScreenCanvas("Canvas").transform;
        if (picture != null) UiBuilder.Picture(UiBuilder.Rect(root, "Picture", new(0, 200), new(200, 200)), picture);
        UiBuilder.Picture(UiBuilder.Rect(root, "Shared", new(0, -200), new(200, 200)), shared);
    }
}
