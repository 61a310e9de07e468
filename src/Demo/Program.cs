using Mindsprout.Desktop;

namespace Mindsprout.Demo;

/// <summary>The developer build: the app with the demo scenes (try --scene KitDemo).</summary>
public static class Program
{
    public static int Main(string[] args) => AppEntry.Run(args, DemoScenes.Register);
}
