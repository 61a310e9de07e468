using Mindsprout.Desktop;
using Sprout;

namespace Mindsprout.Demo;

/// <summary>The developer build: the app with the demo scenes and their options (try --scene KitDemo).</summary>
public static class Program
{
    public static int Main(string[] args) => AppEntry.Run(args, AddOptions, DemoScenes.Register);

    /// <summary>The demo scenes' own options.</summary>
    public static void AddOptions(OptionRegistry options) =>
        options.Add(PopupDemoDriver.CommandLine).Add(HandOffDemoDriver.CommandLine);
}
