using Nimbari;
using Sprout;

namespace Mindsprout.Demo;

/// <summary>Opens the demo's popup once the managers are up.</summary>
public sealed class PopupDemoDriver : Behaviour
{
    public ExitPanel? exit;

    protected override void Start()
    {
        if (exit != null) exit.Show();
    }
}
