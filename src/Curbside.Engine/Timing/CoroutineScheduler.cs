using System.Collections;
using System.Runtime.InteropServices;

namespace Curbside.Engine;

/// <summary>Runs timed sequences once per frame, after the frame callbacks.</summary>
public sealed class CoroutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Coroutine> _running = new();
    // Calls waiting for their time, kept by value so a steady frame allocates nothing for them.
    private readonly List<DelayedCall> _delayed = new(32);
    // Kinds of value yielded that this scheduler does not know, each reported once.
    private HashSet<Type>? _unknownYields;

    private struct DelayedCall
    {
        public Component Owner;
        public Action Action;
        public float Remaining;
        public long ResumeFrame;
        public bool Live;
    }

    internal CoroutineScheduler(Runtime runtime) => _runtime = runtime;

    /// <summary>Number of live sequences (for leak checks); a stopped one no longer counts, though it leaves the list only at the next tick.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _running.Count; i++) if (_running[i].IsRunning) n++;
            for (int i = 0; i < _delayed.Count; i++) if (_delayed[i].Live) n++;
            return n;
        }
    }

    internal Coroutine Start(Component owner, IEnumerator routine, bool isInvoke = false)
    {
        var c = new Coroutine(owner, routine, isInvoke);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            // A hidden object cannot run sequences, as with any engine of this kind.
            c.IsRunning = false;
            return c;
        }
        _running.Add(c);
        Step(c); // runs synchronously up to its first wait
        return c;
    }

    /// <summary>
    /// Calls <paramref name="action"/> once <paramref name="seconds"/> of scaled time have passed, exactly when a
    /// sequence that waited that long and then called it would; stopped like the owner's sequences.
    /// </summary>
    internal void CallAfter(Component owner, Action action, float seconds)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy) return;
        _delayed.Add(new DelayedCall
        {
            Owner = owner, Action = action, Remaining = seconds > 0f ? seconds : 0f,
            ResumeFrame = _runtime.Clock.FrameCount + 1, Live = true,
        });
    }

    internal void Stop(Coroutine c) => c.IsRunning = false;

    internal void StopOwnedBy(Component owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) _running[i].IsRunning = false;
        var delayed = CollectionsMarshal.AsSpan(_delayed);
        for (int i = 0; i < delayed.Length; i++)
            if (delayed[i].Owner == owner) delayed[i].Live = false;
    }

    internal void StopInvokesOwnedBy(Component owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner && _running[i].IsInvoke) _running[i].IsRunning = false;
    }

    internal void Tick(Clock clock)
    {
        // Index loop: sequences started during the tick are appended and first resumed next frame.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _running[i];
            if (!c.IsRunning) continue;
            if (c.ResumeFrame > clock.FrameCount) continue;
            if (c.Remaining > 0f)
            {
                c.Remaining -= c.Realtime ? clock.UnscaledDeltaTime : clock.DeltaTime;
                if (c.Remaining > 1e-5f) continue;
                c.Remaining = 0f;
            }
            if (c.Until != null)
            {
                if (!c.Until()) continue;
                c.Until = null;
            }
            if (c.WaitingFor != null)
            {
                if (c.WaitingFor.IsRunning) continue;
                c.WaitingFor = null;
            }
            Step(c);
        }
        _running.RemoveAll(static c => !c.IsRunning);
        TickDelayed(clock);
    }

    private void TickDelayed(Clock clock)
    {
        // Calls added while calling wait for the next frame, as sequences started during the tick do.
        int count = _delayed.Count;
        for (int i = 0; i < count; i++)
        {
            // The list may grow during a call, so the entry is looked up afresh each time.
            ref var d = ref CollectionsMarshal.AsSpan(_delayed)[i];
            if (!d.Live || d.ResumeFrame > clock.FrameCount) continue;
            if (d.Remaining > 0f)
            {
                d.Remaining -= clock.DeltaTime;
                if (d.Remaining > 1e-5f) continue;
                d.Remaining = 0f;
            }
            d.Live = false;
            var (owner, action) = (d.Owner, d.Action);
            try
            {
                action();
            }
            catch (Exception ex)
            {
                _runtime.Log.Error($"Timed call of {owner.GetType().Name} on '{owner.GameObject.Name}' failed: {ex}");
            }
        }
        _delayed.RemoveAll(static d => !d.Live);
    }

    /// <summary>A value no wait is made of is most likely a mistake (a number of seconds, say): it waits one frame; say so once per kind.</summary>
    private void ReportUnknownYield(Coroutine c, object value)
    {
        var type = value.GetType();
        _unknownYields ??= new HashSet<Type>();
        if (!_unknownYields.Add(type)) return;
        _runtime.Log.Warning($"Timed sequence of {c.Owner.GetType().Name} on '{c.Owner.GameObject.Name}' yielded a {type.Name} ({value}), which is no wait; it waits one frame.");
    }

    private void Step(Coroutine c)
    {
        while (c.IsRunning)
        {
            var top = c.Top;
            if (top == null) { c.IsRunning = false; return; }
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                c.IsRunning = false;
                _runtime.Log.Error($"Timed sequence of {c.Owner.GetType().Name} on '{c.Owner.GameObject.Name}' failed: {ex}");
                return;
            }
            if (!moved) { c.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    c.ResumeFrame = _runtime.Clock.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    c.Realtime = false; c.Remaining = w.Seconds; c.ResumeFrame = _runtime.Clock.FrameCount + 1;
                    if (w.Seconds <= 0f) c.Remaining = 0f;
                    return;
                case WaitForSecondsRealtime w:
                    c.Realtime = true; c.Remaining = w.Seconds; c.ResumeFrame = _runtime.Clock.FrameCount + 1;
                    if (w.Seconds <= 0f) c.Remaining = 0f;
                    return;
                case WaitUntil u:
                    if (u.Condition()) continue;
                    c.Until = u.Condition; c.ResumeFrame = _runtime.Clock.FrameCount + 1;
                    return;
                case Coroutine other:
                    if (!other.IsRunning) continue;
                    c.WaitingFor = other; c.ResumeFrame = _runtime.Clock.FrameCount + 1;
                    return;
                case IEnumerator nested:
                    c.Push(nested);
                    continue;
                default:
                    ReportUnknownYield(c, top.Current);
                    c.ResumeFrame = _runtime.Clock.FrameCount + 1;
                    return;
            }
        }
    }
}
