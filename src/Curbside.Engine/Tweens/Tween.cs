namespace Curbside.Engine;

/// <summary>
/// A value animated from 0 to 1 over <see cref="Duration"/> seconds after <see cref="Delay"/>, eased, applied
/// through a callback. Configure with the fluent setters; the runner ticks it in the tween stage of the frame.
/// A tween bound to a component stops when that component's object is hidden or destroyed.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private float _elapsed;
    private int _loopsDone;

    internal Tween(Action<float> apply, float duration, Component? owner)
    {
        _apply = apply;
        Duration = Math.Max(0f, duration);
        Owner = owner;
    }

    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    /// <summary>Loops after the first play; -1 forever.</summary>
    public int Loops { get; private set; }
    public LoopType LoopType { get; private set; }
    public bool UnscaledTime { get; private set; }
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public object? Id { get; private set; }
    public Component? Owner { get; }
    private Action? _onComplete;

    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops; LoopType = type; return this; }
    /// <summary>Counts real time, so it plays while the game is paused.</summary>
    public Tween SetUpdate(bool unscaledTime) { UnscaledTime = unscaledTime; return this; }
    public Tween SetId(object id) { Id = id; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { _apply(EaseFunctions.Evaluate(Ease, 1f)); IsComplete = true; _onComplete?.Invoke(); }
        IsActive = false;
    }

    internal void Step(float scaledDt, float realDt)
    {
        if (!IsActive) return;
        if (Owner != null && (Owner.IsDestroyed || !Owner.GameObject.ActiveInHierarchy)) { IsActive = false; return; }
        float dt = UnscaledTime ? realDt : scaledDt;
        _elapsed += dt;
        if (_elapsed < Delay) return;
        float t = Duration <= 0f ? 1f : (_elapsed - Delay) / Duration;
        if (t < 1f)
        {
            bool back = LoopType == LoopType.Yoyo && (_loopsDone & 1) == 1;
            _apply(EaseFunctions.Evaluate(Ease, back ? 1f - t : t));
            return;
        }
        if (Loops == -1 || _loopsDone < Loops)
        {
            _loopsDone++;
            _elapsed = Delay + (Duration <= 0f ? 0f : (_elapsed - Delay) % Duration);
            bool back = LoopType == LoopType.Yoyo && (_loopsDone & 1) == 1;
            _apply(EaseFunctions.Evaluate(Ease, back ? 1f : 0f));
            return;
        }
        bool endBack = LoopType == LoopType.Yoyo && (_loopsDone & 1) == 1;
        _apply(EaseFunctions.Evaluate(Ease, endBack ? 0f : 1f));
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
