namespace Mindsprout.Platform.Ads;

/// <summary>The second SDK's own events: start-up done and impression data (of every format). Raised on the main thread.</summary>
public sealed class SimLevelPlaySdkEvents
{
    public event Action? onSdkInitializationCompletedEvent;
    public event Action<SimImpressionData>? onImpressionDataReadyEvent;

    internal void InitializationCompleted() => onSdkInitializationCompletedEvent?.Invoke();
    internal void ImpressionDataReady(SimImpressionData data) => onImpressionDataReadyEvent?.Invoke(data);

    /// <summary>Subscribers of each event, for tests that count connections.</summary>
    public int HandlerCount => Count(onSdkInitializationCompletedEvent) + Count(onImpressionDataReadyEvent);

    internal static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;
}
