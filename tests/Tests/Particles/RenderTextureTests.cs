/*
 * Checks that a camera can draw into a RenderTexture and that the pixels read back can become a
 * sprite. The first class runs headless and relies on the device's running counts of clears and
 * draw calls, so it proves that drawing happened but not what it looked like. The second opens a
 * real window through Raylib and compares actual pixel colours.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Particles;

public class RenderTextureTests
{
    [Fact]
    public void CameraRendersIntoItsTargetAndThePixelsMakeASprite()
    {
        using var host = EngineHost.CreateHeadless();
        var cam = new GameObject("Snapshot").AddComponent<Camera>();
        cam.targetTexture = new RenderTexture(64, 32);
        cam.orthographicSize = 1;
        var sr = new GameObject("Drawing").AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.Create(new Texture2D(8, 8));
        var dev = ((HeadlessBackend)host.Backend).Device;
        // The counters run on from host creation, so the baseline is taken just before Render and
        // only the difference is asserted.
        int clears = dev.Clears, draws = dev.DrawCalls;
        cam.Render();
        Assert.Equal(clears + 1, dev.Clears);
        Assert.Equal(draws + 1, dev.DrawCalls);
        var tex = cam.targetTexture.ReadPixels();
        Assert.Equal(64, tex.width);
        Assert.Equal(32, tex.height);
        var sprite = Sprite.Create(tex);
        // Sprites use 100 pixels per unit here: 64 / 100 = 0.64 and 32 / 100 = 0.32.
        Assert.Equal(new Vector2(0.64f, 0.32f), sprite.size);
        new Camera().Render(); // a camera without a target or an object does nothing
    }
}

[Collection("Window")]
public class RenderTextureWindowTests
{
    [Fact]
    public void ReadPixelsReturnsWhatTheCameraDrew()
    {
        // Without a display the test returns early and so counts as passed, not skipped.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("No DISPLAY: render texture window test skipped.");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("mindsprout-rt-");
        try
        {
            var options = new EngineOptions { PrefsDir = dir.FullName, WindowWidth = 270, WindowHeight = 480 };
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its preferences folder.
            using var host = EngineHost.Create(options, new RaylibBackend(), new ManualClock());
            var cam = new GameObject("Snapshot").AddComponent<Camera>();
            cam.backgroundColor = Color.blue;
            cam.orthographicSize = 1;
            cam.targetTexture = new RenderTexture(40, 40);
            var shape = new GameObject("Dot").AddComponent<ShapeRenderer>();
            shape.color = Color.red;
            shape.size = new Vector2(1, 1);
            cam.transform.position = new Vector3(0, 0, -10);
            host.Step();
            cam.Render();
            var tex = cam.targetTexture.ReadPixels();
            // Camera and shape share x = y = 0, so the red shape covers the middle while pixel (1,
            // 1) shows only background.
            var centre = tex.GetPixel(20, 20);
            var corner = tex.GetPixel(1, 1);
            Assert.True(centre.r > 200 && centre.b < 50, $"centre {centre}");
            Assert.True(corner.b > 200 && corner.r < 50, $"corner {corner}");
            Assert.NotNull(Sprite.Create(tex));
        }
        finally { dir.Delete(true); }
    }
}
