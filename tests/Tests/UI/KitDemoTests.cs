/*
 * Runs the KitDemo scene as a smoke test: after two seconds the star must have sparkled and a body
 * fallen by more than one unit, then a scripted tap on Shop must show in the status text.
 */
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.UI;

public class KitDemoTests
{
    [Fact]
    public void KitDemoRunsItsWidgetsAnimationAndBodies()
    {
        using var host = EngineHost.CreateHeadless();
        Demo.DemoScenes.Register();
        host.LoadSceneNow("KitDemo");
        var body = GameObject.Find("Body1")!;
        float startY = body.transform.position.Y;
        host.RunFor(2f);
        Assert.True(GameObject.Find("Star")!.GetComponent<Demo.KitStar>()!.sparkles >= 1);
        Assert.True(body.transform.position.Y < startY - 1, "the bodies fall");
        var status = GameObject.Find("Canvas/Status")!.GetComponent<Text>()!;
        host.Script = InputScript.Parse("tap Canvas/Buttons/Shop");
        host.RunFor(0.5f);
        Assert.Contains("Shop", status.plainText);
    }
}
