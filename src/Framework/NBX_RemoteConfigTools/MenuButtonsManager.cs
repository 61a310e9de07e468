using System.Text.Json;
using Sprout;

namespace Nimbari;

/// <summary>
/// Lets remote configuration reorder and hide the main menu's game buttons: the default list applies on the
/// menu's first frame, then the list under "games_settings" once the remote values are in.
/// </summary>
public sealed class MenuButtonsManager : Behaviour
{
    public const string FailureLine = "[MenuButtonsManager] Failed retrieving RemoteConfig info. Loading dedault data.";

    /// <summary>The buttons that may be placed; an entry names one by its object name.</summary>
    public List<Component> _menuButtons = new();
    public string _settingsRemoteKey = "games_settings";
    public List<MenuButtonSettings> _defaultSettings = new();

    /// <summary>Raised after a list was applied, so the menu can lay its buttons out in their new order.</summary>
    public event Action? Applied;

    private RemoteValuesWait? _wait;

    protected override void Start()
    {
        ApplySettings(_defaultSettings);
        (_wait ??= new RemoteValuesWait(ReadRemoteSettings)).Begin();
    }

    protected override void OnDisable() => _wait?.Cancel();

    /// <summary>Reads the remote list and applies it, or the default list when it cannot be read.</summary>
    public void ReadRemoteSettings()
    {
        _wait?.Cancel();
        List<MenuButtonSettings>? list;
        try
        {
            var firebase = FirebaseManager.Instance;
            var text = firebase != null ? firebase.GetValue(_settingsRemoteKey).StringValue : "";
            list = Parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Debug.Log(FailureLine);
            list = _defaultSettings;
        }
        if (list != null) ApplySettings(list);
    }

    /// <summary>Places the buttons in list order; an entry that names no button still takes its position.</summary>
    public void ApplySettings(List<MenuButtonSettings> settings)
    {
        for (int i = 0; i < settings.Count; i++)
        {
            var entry = settings[i];
            if (entry == null) continue;
            var button = Find(entry.id);
            if (button == null) continue;
            button.gameObject.SetActive(!entry.hidden);
            button.transform.SetSiblingIndex(i);
        }
        Applied?.Invoke();
    }

    /// <summary>The list in a remote value: null for an empty value or JSON null; anything but a list of entries throws.</summary>
    public static List<MenuButtonSettings>? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return null;
        if (root.ValueKind != JsonValueKind.Array) throw new FormatException("not a list");
        var list = new List<MenuButtonSettings>(root.GetArrayLength());
        foreach (var item in root.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object) throw new FormatException("an entry is not an object");
            var s = new MenuButtonSettings();
            if (item.TryGetProperty("id", out var id))
                s.id = id.ValueKind == JsonValueKind.Null ? "" : id.GetString() ?? "";
            if (item.TryGetProperty("hidden", out var hidden)) s.hidden = hidden.GetBoolean();
            list.Add(s);
        }
        return list;
    }

    private Component? Find(string id)
    {
        for (int i = 0; i < _menuButtons.Count; i++)
        {
            var b = _menuButtons[i];
            if (b != null && b.gameObject.name == id) return b;
        }
        return null;
    }
}
