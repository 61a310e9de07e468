using Sprout;

namespace Mindsprout.Demo;

/// <summary>A scene whose frame stops returning after it changes a preference: a termination request must still end the app.</summary>
public static class StuckFrameDemo
{
    public const string Name = "StuckFrameDemo";
    /// <summary>The line logged just before the frame stops returning.</summary>
    public const string StuckMessage = "[StuckFrameDemo] The frame stops returning now";

    public static void Build() => new GameObject("StuckFrame").AddComponent<StuckFrame>();
}
