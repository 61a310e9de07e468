using Sprout;

namespace Mindsprout.Demo;

/// <summary>On its third frame stores an unsaved preference, then never returns from Update.</summary>
public sealed class StuckFrame : Behaviour
{
    private int _frames;

    protected override void Update()
    {
        if (++_frames < 3) return;
        PlayerPrefs.SetString("StuckFrame", "set before the frame stuck");
        Debug.Log(StuckFrameDemo.StuckMessage);
        while (true) Thread.SpinWait(1000);
    }
}
