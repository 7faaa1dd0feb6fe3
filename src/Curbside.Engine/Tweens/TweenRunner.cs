namespace Curbside.Engine;

/// <summary>Ticks every live tween once per frame, after the timed sequences.</summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> _tweens = new();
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
        var t = new Tween(apply, duration, owner);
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
        _tweens.RemoveAll(static t => !t.IsActive);
    }
}
