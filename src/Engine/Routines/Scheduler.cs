/*
 * Drives routines and delayed calls from phases that are called in turn. Start runs a routine at
 * once to its first wait and lists it if it is unfinished; each phase then picks the listed
 * routines whose wait is over and advances them to their next one. Ready decides whether a wait is
 * over from what SetWait recorded on the Coroutine, so the two must agree on every WaitKind.
 * Stopping and cancelling set flags, and the run methods drop flagged entries once their loop is
 * done, so user code may start, stop or cancel work while a phase runs.
 */
using System.Collections;

namespace Sprout;

/// <summary>Runs every routine and delayed call; owned by the engine host.</summary>
internal sealed class Scheduler
{
    private readonly List<Coroutine> _running = new();
    /// <summary>
    /// Phases loop over this copy because a resumed routine may start another, and adding to
    /// _running while it is enumerated would throw. The newcomer waits for a later phase.
    /// </summary>
    private readonly List<Coroutine> _snapshot = new();
    private readonly List<Invocation> _invokes = new();
    private readonly List<Invocation> _invokeSnapshot = new();
    private bool _inEndOfFrame;

    private sealed class Invocation
    {
        public Behaviour Owner = null!;
        public Action Action = null!;
        public string? Name;
        /// <summary>
        /// Due moment in game time, comparable with Time.timeAsDouble.
        /// </summary>
        public double At;
        /// <summary>
        /// Seconds between repeats; zero or less means the call runs once.
        /// </summary>
        public float Rate;
        public bool Cancelled;
    }

    /// <summary>Routines and calls still waiting; the host ticks faster while any are pending.</summary>
    public int PendingCount => _running.Count + _invokes.Count;

    /// <summary>
    /// Whether a routine or call may want to run within <paramref name="horizon"/> seconds. Ones waiting on
    /// time further off don't need the loop at full rate: it only has to be awake for the frame they are due.
    /// </summary>
    public bool HasWorkWithin(double horizon)
    {
        double now = Time.timeAsDouble, real = Time.realtimeSinceStartupAsDouble;
        // Game time runs faster than the clock when scaled up.
        double gameHorizon = horizon * Math.Max(1f, Time.timeScale);
        // With a horizon of 0.5 and a time scale of 2, a call due in 0.8 game seconds counts,
        // since 0.8 is within 1.0. Scales below 1 leave the horizon as given.
        foreach (var inv in _invokes)
            if (!inv.Cancelled && inv.At - now <= gameHorizon) return true;
        foreach (var co in _running)
        {
            if (co.Done) continue;
            switch (co.Kind)
            {
                case WaitKind.GameTime:
                    if (co.WaitUntilTime - now <= gameHorizon) return true;
                    break;
                case WaitKind.RealTime:
                    if (co.WaitUntilTime - real <= horizon) return true;
                    break;
                case WaitKind.Routine:
                    // The awaited routine is listed too and speaks for itself until it ends.
                    if (((Coroutine)co.WaitObject!).Done) return true;
                    break;
                // Frame, fixed-step and condition waits have no known due time, so they have to be
                // polled and count as work now.
                default: return true;
            }
        }
        return false;
    }

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // The first stretch runs inside this call, before the caller has the Coroutine in hand. A
        // routine that ends without waiting is returned already done and is never listed.
        Advance(co);
        if (!co.Done) _running.Add(co);
        return co;
    }

    /// <summary>
    /// Leaves the entry in _running, which lets StopAll call this while enumerating that list.
    /// Phases skip it through Done and remove it afterwards.
    /// </summary>
    public void Stop(Coroutine co)
    {
        co.Done = true;
        co.Stack.Clear();
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
            if (ReferenceEquals(co.Owner, owner)) Stop(co);
    }

    public void StopEverything()
    {
        foreach (var co in _running) Stop(co);
        _running.Clear();
        _invokes.Clear();
    }

    public void Invoke(Behaviour owner, Action action, string? name, float delay, float rate)
    {
        // A negative delay counts as zero, so the call is due at the next RunInvokes.
        _invokes.Add(new Invocation { Owner = owner, Action = action, Name = name, At = Time.timeAsDouble + Math.Max(0, delay), Rate = rate });
    }

    public void CancelInvokes(Behaviour owner, string? name, Action? action)
    {
        foreach (var inv in _invokes)
        {
            if (!ReferenceEquals(inv.Owner, owner)) continue;
            // A null name or action matches anything; with both null, every call of the owner is
            // cancelled.
            if (name != null && inv.Name != name) continue;
            if (action != null && inv.Action != action) continue;
            inv.Cancelled = true;
        }
    }

    public bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var inv in _invokes)
            if (!inv.Cancelled && ReferenceEquals(inv.Owner, owner) && (name == null || inv.Name == name)) return true;
        return false;
    }

    /// <summary>Resumes the routines waiting on frames, time and conditions (after Update).</summary>
    public void RunFrameRoutines() => RunPhase(fixedStep: false, endOfFrame: false);

    public void RunFixedRoutines() => RunPhase(fixedStep: true, endOfFrame: false);

    public void RunEndOfFrameRoutines()
    {
        _inEndOfFrame = true;
        try { RunPhase(fixedStep: false, endOfFrame: true); }
        finally { _inEndOfFrame = false; }
    }

    public void RunInvokes()
    {
        if (_invokes.Count == 0) return;
        double now = Time.timeAsDouble;
        _invokeSnapshot.Clear();
        _invokeSnapshot.AddRange(_invokes);
        foreach (var inv in _invokeSnapshot)
        {
            // Tested as each entry's turn comes, so an action can still cancel a later call of the
            // same pass.
            if (inv.Cancelled || inv.At > now) continue;
            if (inv.Owner.IsDestroyed) { inv.Cancelled = true; continue; }
            // Settled before the action runs, so a repeating action that cancels itself stays
            // cancelled. Adding to At instead of the current time keeps the rhythm: due at 1.0
            // with rate 0.5 but run at 1.2, it is next due at 1.5. An entry runs at most once per
            // pass, so a late one catches up by one call each pass.
            if (inv.Rate > 0) inv.At += inv.Rate; else inv.Cancelled = true;
            try { inv.Action(); }
            catch (Exception e) { Debug.LogException(e, $"Invoke on '{inv.Owner.GameObjectInternal?.name}'"); }
        }
        _invokeSnapshot.Clear();
        _invokes.RemoveAll(static i => i.Cancelled);
    }

    private void RunPhase(bool fixedStep, bool endOfFrame)
    {
        if (_running.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        int frame = Time.frameCount;
        foreach (var co in _snapshot)
        {
            // A routine resumed earlier in this loop may have stopped this one.
            if (co.Done) continue;
            if (!Ready(co, frame, fixedStep, endOfFrame)) continue;
            Advance(co);
        }
        _snapshot.Clear();
        _running.RemoveAll(static c => c.Done);
    }

    private static bool Ready(Coroutine co, int frame, bool fixedStep, bool endOfFrame)
    {
        switch (co.Kind)
        {
            case WaitKind.EndOfFrame: return endOfFrame;
            case WaitKind.FixedStep: return fixedStep;
        }
        // The two kinds above are settled by phase alone and skip the frame test below, so a
        // fixed-step wait can end in the frame it began.
        if (fixedStep || endOfFrame) return false;
        if (co.WaitFrame >= frame) return false; // never resume in the frame the wait began
        return co.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.GameTime => Time.timeAsDouble >= co.WaitUntilTime,
            WaitKind.RealTime => Time.realtimeSinceStartupAsDouble >= co.WaitUntilTime,
            WaitKind.Until => ((WaitUntil)co.WaitObject!).Predicate(),
            WaitKind.While => !((WaitWhile)co.WaitObject!).Predicate(),
            WaitKind.Routine => ((Coroutine)co.WaitObject!).Done,
            WaitKind.Custom => !((CustomYieldInstruction)co.WaitObject!).keepWaiting,
            WaitKind.Async => ((AsyncOperation)co.WaitObject!).isDone,
            _ => true,
        };
    }

    /// <summary>Runs the routine until its next wait (or its end).</summary>
    private void Advance(Coroutine co)
    {
        while (!co.Done)
        {
            if (co.Stack.Count == 0) { co.Done = true; return; }
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e, $"Routine of {co.Owner?.GetType().Name} on '{co.Owner?.GameObjectInternal?.name}'");
                // An exception in a nested enumerator ends the whole routine; the enumerators that
                // yielded it are not resumed.
                co.Done = true;
                co.Stack.Clear();
                return;
            }
            if (co.Done) return; // stopped from inside itself
            // A finished nested enumerator hands back to the one that yielded it within the same
            // call, without losing a frame. When the last is popped, the empty stack marks the
            // routine done.
            if (!moved) { co.Stack.Pop(); continue; }
            if (SetWait(co, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits on; false when it should go on at once (nested routine).</summary>
    private bool SetWait(Coroutine co, object? y)
    {
        co.WaitFrame = Time.frameCount;
        co.WaitObject = y;
        switch (y)
        {
            case null: co.Kind = WaitKind.NextFrame; return true;
            case WaitForSeconds w:
                co.Kind = WaitKind.GameTime;
                // A wait of 0.5 begun at 10.0 ends in the first frame phase at or after 10.5.
                co.WaitUntilTime = Time.timeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                co.Kind = WaitKind.RealTime;
                co.WaitUntilTime = Time.realtimeSinceStartupAsDouble + r.Seconds;
                return true;
            case WaitForEndOfFrame:
                co.Kind = WaitKind.EndOfFrame;
                if (_inEndOfFrame) co.Kind = WaitKind.NextFrame; // a second end-of-frame wait means the next frame's end
                return true;
            case WaitForFixedUpdate: co.Kind = WaitKind.FixedStep; return true;
            case WaitUntil u:
                co.Kind = WaitKind.Until;
                // A condition that is already met costs no frame: false makes Advance step the
                // routine again at once.
                if (u.Predicate()) return false;
                return true;
            case WaitWhile w2:
                co.Kind = WaitKind.While;
                if (!w2.Predicate()) return false;
                return true;
            case Coroutine other:
                co.Kind = WaitKind.Routine;
                return !other.Done || Continue();
            case CustomYieldInstruction c:
                co.Kind = WaitKind.Custom;
                return c.keepWaiting || Continue();
            case AsyncOperation a:
                co.Kind = WaitKind.Async;
                return !a.isDone || Continue();
            // Placed after the instruction types, so a custom instruction that is also an
            // enumerator is waited on, not stepped.
            case IEnumerator nested:
                co.Stack.Push(nested);
                return false;
            // Any other yielded value, such as a number, waits one frame like null.
            default:
                co.Kind = WaitKind.NextFrame;
                return true;
        }

        static bool Continue() => false;
    }
}
