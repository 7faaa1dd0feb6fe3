namespace Curbside.Engine;

/// <summary>Ticks every live tween once per frame, after the timed sequences.</summary>
public sealed class TweenRunner : IFrameSystem
{
    // Room for the tweens a level keeps going at once, made with the runner so that its first moves in play allocate
    // nothing either; more grow the lists once.
    private const int Prepared = 32;
    private readonly List<Tween> _tweens = new(Prepared);
    // Ended tweens, handed out again by the next starts.
    private readonly Stack<Tween> _free = new(Prepared);

    public TweenRunner()
    {
        for (int i = 0; i < Prepared; i++) _free.Push(new Tween());
    }

    private static readonly Action<Tween, float> CallApply = static (tw, t) => ((Action<float>)tw.Callback!)(t);
    public FrameStage Stage => FrameStage.Tweens;
    /// <summary>
    /// Live tweens (for leak checks): a killed one, or one whose owner is gone or hidden, no longer counts, though it
    /// leaves the list only at the next tick.
    /// </summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (t.IsActive && (t.Owner == null || !t.Owner.IsDestroyed && t.Owner.GameObject.ActiveInHierarchy)) n++;
            }
            return n;
        }
    }

    /// <summary>Starts a tween that calls <paramref name="apply"/> with the eased progress 0..1.</summary>
    public Tween Start(Action<float> apply, float duration, Component? owner = null)
    {
        var t = Start(CallApply, duration, owner);
        t.Callback = apply;
        return t;
    }

    /// <summary>
    /// Starts a tween whose <paramref name="step"/> applies the eased progress from what the tween holds (its target,
    /// callback and values, set by the caller right after): with a step that captures nothing, no allocation.
    /// </summary>
    internal Tween Start(Action<Tween, float> step, float duration, Component? owner)
    {
        var t = _free.Count > 0 ? _free.Pop() : new Tween();
        t.Begin(step, duration, owner);
        _tweens.Add(t);
        return t;
    }

    /// <summary>Stops every tween with this id (or owned by this component when the id is a component).</summary>
    public int Kill(object id, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && (Equals(t.Id, id) || ReferenceEquals(t.Owner, id))) { t.Kill(complete); n++; }
        }
        return n;
    }

    public void Tick(Runtime runtime)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            try { t.Step(runtime.Clock.DeltaTime, runtime.Clock.UnscaledDeltaTime); }
            catch (Exception ex) { t.Kill(); runtime.Log.Error($"a tween failed: {ex}"); }
        }
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive) _tweens[kept++] = t;
            else
            {
                t.Release();
                _free.Push(t);
            }
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
