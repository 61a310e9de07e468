using Mindsprout.Platform;
using Sprout;

namespace Nimbari;

/// <summary>
/// Owns the analytics, remote-configuration and messaging client: holds events back during the dependency
/// check, grants consent, asks for the messaging token and passes once the remote values are fetched and active.
/// </summary>
public sealed class FirebaseManager : SingletonInitializableSystem<FirebaseManager>
{
    /// <summary>An event held back while the dependency check runs.</summary>
    public sealed record FirebaseEvent(string eventName, AnalyticsParameter[]? parameters);

    public List<FirebaseEvent> eventList = new();
    public AnalyticsApp? app;

    private bool _checkingDependencies;
    private string _deviceToken = "";
    private bool _messagingSubscribed;
    private Action<DependencyStatus>? _onDependencies;
    private Action<bool>? _onFetched;
    private Action<string>? _onToken;
    private Action<MessageReceivedEventArgs>? _onMessage;

    /// <summary>This device's messaging token, empty until it arrives.</summary>
    public string deviceToken => _deviceToken;

    /// <summary>Raised with the token when it arrives.</summary>
    public event Action<string>? OnTokenReceived;
    /// <summary>Raised for each incoming push message.</summary>
    public event Action<MessageReceivedEventArgs>? OnMessageReceived;

    protected override void Initialize()
    {
        _checkingDependencies = true;
        _onDependencies ??= OnDependencies;
        AnalyticsClient.Instance.CheckAndFixDependencies(_onDependencies);
    }

    public void LogEvent(string eventName, AnalyticsParameter[]? parameters)
    {
        if (_checkingDependencies) eventList.Add(new FirebaseEvent(eventName, parameters));
        else AnalyticsClient.Instance.LogEvent(eventName, parameters);
    }

    public void LogEvent(string eventName) => LogEvent(eventName, null);

    public void LogEvent(string eventName, string parameterName, string parameterValue) =>
        LogEvent(eventName, new[] { new AnalyticsParameter(parameterName, parameterValue) });

    /// <summary>The active remote value of a key: its text is a JSON document, empty when the key has none.</summary>
    public RemoteConfigValue GetValue(string key) => RemoteConfigClient.DefaultInstance.GetValue(key);

    // The stand-in clients answer on the main thread, on a later frame, as the real ones do once handed over.
    private void OnDependencies(DependencyStatus status)
    {
        if (this == null) return;
        _checkingDependencies = false;
        var client = AnalyticsClient.Instance;
        foreach (var e in eventList) client.LogEvent(e.eventName, e.parameters);
        eventList.Clear();
        if (status != DependencyStatus.Available)
        {
            Debug.LogError($"Could not resolve all Firebase dependencies: {status}");
            InitializationFail();
            return;
        }
        app = client.DefaultApp;
        client.SetConsent(ConsentType.AnalyticsStorage, ConsentStatus.Granted);
        client.SetConsent(ConsentType.AdStorage, ConsentStatus.Granted);
        client.SetConsent(ConsentType.AdUserData, ConsentStatus.Granted);
        client.SetConsent(ConsentType.AdPersonalization, ConsentStatus.Granted);
        StartMessaging();
        FetchRemoteConfig();
    }

    private void StartMessaging()
    {
        var messaging = MessagingClient.Instance;
        if (!_messagingSubscribed)
        {
            _onMessage ??= OnMessage;
            messaging.MessageReceived += _onMessage;
            _messagingSubscribed = true;
        }
        _onToken ??= OnToken;
        messaging.RequestToken(_onToken);
    }

    private void OnMessage(MessageReceivedEventArgs args)
    {
        if (this == null) return;
        Debug.Log("[FirebaseManager.OnMessageReceived] from " + args.From);
        OnMessageReceived?.Invoke(args);
    }

    private void OnToken(string token)
    {
        if (this == null) return;
        Debug.Log("[FirebaseManager.OnTokenReceived]: "); // never the token itself
        _deviceToken = token;
        OnTokenReceived?.Invoke(token);
    }

    private void FetchRemoteConfig()
    {
        _onFetched ??= OnFetched;
        RemoteConfigClient.DefaultInstance.FetchAndActivate(_onFetched);
    }

    private void OnFetched(bool _)
    {
        if (this == null) return;
        var rc = RemoteConfigClient.DefaultInstance;
        if (rc.LastFetchStatus == LastFetchStatus.Success)
        {
            InitializationPass();
            return;
        }
        var text = $"RemoteConfig status: {rc.LastFetchStatus}";
        if (rc.LastFetchStatus == LastFetchStatus.Failure) text += $"\nFailure Reason:{rc.LastFetchFailureReason}";
        Debug.LogError(text);
        // A failed fetch is no failure of the system: it stays pending until a fetch succeeds.
        if (retryInitializationOnFail) FetchRemoteConfig();
    }

    protected override void OnDestroy()
    {
        if (_messagingSubscribed && _onMessage != null) MessagingClient.Instance.MessageReceived -= _onMessage;
        _messagingSubscribed = false;
    }
}
