namespace Nimbari;

/// <summary>One menu entry's place and visibility: the object name of a game button and whether it is hidden.</summary>
public sealed class MenuButtonSettings
{
    public string id = "";
    public bool hidden;

    public MenuButtonSettings() { }

    public MenuButtonSettings(string id, bool hidden = false)
    {
        this.id = id ?? "";
        this.hidden = hidden;
    }
}
