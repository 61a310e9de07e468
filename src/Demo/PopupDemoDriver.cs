/*
 * Opens a single popup from Start, picked by the text in show; the age gate comes from the
 * AgeVerification singleton, the other two from fields set by the scene's builder.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Demo;

/// <summary>Opens the demo's chosen popup once the managers are up.</summary>
public sealed class PopupDemoDriver : Behaviour
{
    public const string Option = "--popup";

    /// <summary>The option as the help shows it.</summary>
    public static readonly CommandLineOption CommandLine = new(Option, "NAME", "PopupDemo: the popup open on the first frame, one of", "exit",
        "exit", "age", "parents");
    public ExitPanel? exit;
    public ParentalPanel? parents;
    public string show = "exit";

    protected override void Start()
    {
        switch (show)
        {
            case "age":
                // If the instance or its popup is null, nothing opens.
                if (AgeVerification.Instance?.popup is { } gate) gate.Open();
                break;
            case "parents":
                if (parents != null) parents.Open();
                break;
            // Text without its own case also lands here, not only "exit".
            default:
                if (exit != null) exit.Show();
                break;
        }
    }
}
