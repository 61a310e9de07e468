/*
 * Tests the two steps that lead through the boot: LoadSystems, which moves on to the menu, and the
 * splash, which lasts as long as its jingle. Each test registers small scenes of its own, so a
 * scene change shows up as a counter or as the active scene's name.
 */
using Mindsprout.Shell.Boot;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Shell;

public class BootSceneTests
{
    [Fact]
    public void TheLoaderLoadsTheMenuOnceHoweverOftenItIsCalled()
    {
        using var host = EngineHost.CreateHeadless();
        int menus = 0;
        SceneManager.AddToBuild("Systems", () => new GameObject("Systems"));
        // The builder runs once per load, so the counter tells how often the menu was really
        // loaded.
        SceneManager.AddToBuild("MainMenu", () => menus++);
        host.LoadSceneNow("Systems");
        var keeper = new GameObject("Loader");
        // The loader has to outlive the Systems scene, or the third call below would have no
        // object to run on.
        EngineObject.DontDestroyOnLoad(keeper);
        var loader = keeper.AddComponent<LoadSystems>();
        loader.NextSceneName = "MainMenu";
        loader.LoadScene();
        loader.LoadScene(); // the gate's other event, a late pass
        host.RunFrames(10);
        loader.LoadScene();
        host.RunFrames(10);
        Assert.Equal(1, menus);
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void TheSplashLastsTheJinglesLengthAndPlaysItOnlyWithSoundOn(int audio, int jingles)
    {
        using var host = EngineHost.CreateHeadless();
        // Set before the splash is built, so that the scene starts with the chosen sound setting.
        PlayerPrefs.SetInt(AudioManager.PP_Audio, audio);
        // Order matters: the splash is registered first, which makes it scene 0, and the scene
        // after it is the one it moves on to.
        SceneManager.AddToBuild(BootScenes.SplashScene, BootScenes.BuildSplash);
        SceneManager.AddToBuild("Next", () => new GameObject("Next"));
        host.LoadSceneNow(0);
        var clip = Resources.Load<AudioClip>("Audio/Jingles/studio_jingle")!;
        host.Step();
        // The two runs stop about 0.1 s before the clip's end and 0.2 s after it. The same times
        // hold with the sound off, when the jingle isn't played.
        host.RunFor(clip.length - 0.1f, 0.05f);
        Assert.Equal(BootScenes.SplashScene, SceneManager.GetActiveScene().name);
        host.RunFor(0.3f, 0.05f);
        Assert.Equal("Next", SceneManager.GetActiveScene().name);
        Assert.Equal(jingles, ((HeadlessBackend)host.Backend).Recorder!.Count("studio_jingle"));
    }
}
