/*
 * Checks how SceneManager replaces one scene with another, what survives, and what a bad request
 * does. Each test registers the same scenes through Three, and each scene builds one object with
 * its own name, so GameObject.Find shows which scene is live. LoadSceneNow switches at once,
 * LoadScene waits for the end of the frame and so needs a Step, and LoadSceneAsync takes several
 * frames.
 */
using System.Collections;
using Sprout;

namespace Mindsprout.Tests.Engine;

public class SceneTests
{
    /// <summary>
    /// The order of registration gives the build indexes: Splash 0, Systems 1, Menu 2. Tests load
    /// by these numbers as well as by name, so reordering the lines would break them.
    /// </summary>
    private static void Three()
    {
        SceneManager.AddToBuild("Splash", () => new GameObject("SplashThing"));
        SceneManager.AddToBuild("Systems", () => new GameObject("SystemsThing"));
        SceneManager.AddToBuild("Menu", () => new GameObject("MenuThing"));
    }

    /// <summary>
    /// One frame gives 0.3 and three give 0.9; ten still give 0.9, because the last tenth waits for
    /// activation.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f)]
    [InlineData(3, 0.9f)]
    [InlineData(10, 0.9f)]
    public void AnAsyncLoadHoldsAtNineTenthsUntilActivationIsAllowed(int frames, float expected)
    {
        using var host = EngineHost.CreateHeadless();
        Three();
        host.LoadSceneNow("Splash");
        var op = SceneManager.LoadSceneAsync("Menu")!;
        // Set before any frame runs, so the load has no chance to activate first.
        op.allowSceneActivation = false;
        host.RunFrames(frames);
        Assert.Equal(expected, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Equal("Splash", SceneManager.GetActiveScene().name);
        op.allowSceneActivation = true;
        host.RunFrames(3);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("MenuThing"));
        Assert.Null(GameObject.Find("SplashThing"));
    }

    [Fact]
    public void ARoutineCanWaitOnAnAsyncLoad()
    {
        using var host = EngineHost.CreateHeadless();
        Three();
        host.LoadSceneNow("Splash");
        var keeper = Runner.Make("Loader");
        // The load destroys the objects of Splash, and a routine ends with its owner. Without this
        // the Loader would go too, and the line after the yield would never run.
        EngineObject.DontDestroyOnLoad(keeper);
        bool done = false;
        IEnumerator Load()
        {
            yield return SceneManager.LoadSceneAsync(2);
            done = true;
        }
        keeper.StartCoroutine(Load());
        Assert.True(host.RunUntil(() => done, 2f));
        Assert.Equal(2, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void PersistentObjectsSurviveLoadsAndTheActiveSceneChangeNamesBothScenes()
    {
        using var host = EngineHost.CreateHeadless();
        Three();
        var changes = new List<(string prev, string next)>();
        SceneManager.activeSceneChanged += (a, b) => changes.Add((a.name, b.name));
        host.LoadSceneNow(0);
        var keep = new GameObject("Keep");
        var child = new GameObject("KeepChild", keep.transform);
        EngineObject.DontDestroyOnLoad(child); // marks the whole root
        var temp = new GameObject("Temp");
        SceneManager.LoadScene("Systems");
        Assert.True(temp != null, "a load waits for the end of the frame");
        host.Step();
        SceneManager.LoadScene(2);
        host.Step();
        Assert.True(keep != null && child != null);
        // The variable still holds a reference, so Assert.Null would fail; it is the engine's own
        // == that treats a destroyed object as null.
        Assert.True(temp == null);
        Assert.Null(GameObject.Find("SystemsThing"));
        Assert.NotNull(GameObject.Find("MenuThing"));
        // The first change has an empty previous name, since no scene was active before it.
        Assert.Equal(new[] { ("", "Splash"), ("Splash", "Systems"), ("Systems", "Menu") }, changes);
    }

    [Fact]
    public void LoadingAnUnknownSceneLogsAnErrorAndChangesNothing()
    {
        using var host = EngineHost.CreateHeadless();
        Three();
        host.LoadSceneNow("Menu");
        using var capture = Debug.Capture();
        SceneManager.LoadScene("Nowhere");
        Assert.Null(SceneManager.LoadSceneAsync(42));
        // A load that had been queued by mistake would take effect in this frame, so the active
        // scene is checked only after it.
        host.Step();
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.True(capture.Has(LogLevel.Error, "Scene 'Nowhere' couldn't be loaded because it has not been added to the build settings"));
    }

    [Fact]
    public void ReloadingTheActiveSceneBuildsItAgain()
    {
        using var host = EngineHost.CreateHeadless();
        Three();
        host.LoadSceneNow("Menu");
        var first = GameObject.Find("MenuThing");
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
        host.Step();
        var second = GameObject.Find("MenuThing");
        // The old reference now counts as destroyed, so the object found under the same name must
        // be a newly built one.
        Assert.True(first == null);
        Assert.NotNull(second);
    }
}
