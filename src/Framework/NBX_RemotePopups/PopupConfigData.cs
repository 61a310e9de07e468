namespace Nimbari;

/// <summary>One popup of the schedule: its name and the condition sets of which any one qualifies it.</summary>
[Serializable]
public sealed class PopupConfigData
{
    public string name = "";
    public List<RemoteConfigPopup.Conditions> anyConditions = new();
}
