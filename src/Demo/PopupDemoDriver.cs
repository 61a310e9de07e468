using Nimbari;
using Sprout;

namespace Mindsprout.Demo;

/// <summary>Opens the demo's chosen popup once the managers are up.</summary>
public sealed class PopupDemoDriver : Behaviour
{
    public const string Option = "--popup";
    public ExitPanel? exit;
    public ParentalPanel? parents;
    public string show = "exit";

    protected override void Start()
    {
        switch (show)
        {
            case "age":
                if (AgeVerification.Instance?.popup is { } gate) gate.Open();
                break;
            case "parents":
                if (parents != null) parents.Open();
                break;
            default:
                if (exit != null) exit.Show();
                break;
        }
    }
}
