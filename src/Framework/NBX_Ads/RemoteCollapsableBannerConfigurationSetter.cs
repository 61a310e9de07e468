using Sprout;

namespace Nimbari;

/// <summary>Reads the collapsible-banner pacing ("CollapsibleSettings") once the remote values are in and hands it to the manager.</summary>
public sealed class RemoteCollapsableBannerConfigurationSetter : Behaviour
{
    public string REMOTE_CONFIG_JSON_NAME = "CollapsibleSettings";

    private RemoteValuesWait? _wait;
    private bool _started;

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        _wait = new RemoteValuesWait(Load);
        _wait.Begin();
    }

    private void Load()
    {
        string? json = null;
        bool readFailed = false;
        try { json = FirebaseManager.Instance?.GetValue(REMOTE_CONFIG_JSON_NAME).StringValue; }
        catch (Exception e)
        {
            readFailed = true;
            Debug.LogException(e, "Reading the collapsible banner settings");
        }
        bool clean = false;
        var config = readFailed ? null : CollapsibleBannerConfiguration.FromJson(json, out clean);
        // A member of the wrong type keeps its default; the rest of the settings still count.
        if (config == null || !clean) Warn();
        config ??= new CollapsibleBannerConfiguration();
        config.RemoveNegatives();
        var manager = CollapsibleBannerManager.Instance;
        if (manager != null) manager.SetCollapsibleBannerCofiguration(config);
    }

    private void Warn() =>
        Debug.LogWarning("CollapsibleBannerManager: Error retrieving json from RemoteConfig with key '" + REMOTE_CONFIG_JSON_NAME + "'");

    protected override void OnDestroy() => _wait?.Cancel();
}
