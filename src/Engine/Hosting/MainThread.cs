using System.Collections.Concurrent;

namespace Sprout;

/// <summary>Runs actions posted from any thread on the main thread, at the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static int _mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Queues an action for the next frame; safe from any thread.</summary>
    public static void Post(Action action) => Queue.Enqueue(action);

    public static int PendingCount => Queue.Count;

    internal static void BindToCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    internal static void Drain()
    {
        int n = Queue.Count;
        while (n-- > 0 && Queue.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception e) { Debug.LogException(e, "Main-thread action"); }
        }
    }

    internal static void Clear() => Queue.Clear();
}
