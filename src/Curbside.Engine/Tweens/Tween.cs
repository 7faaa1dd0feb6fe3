using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A value animated from 0 to 1 over <see cref="Duration"/> seconds after <see cref="Delay"/>, eased, applied
/// through a callback. Configure with the fluent setters; the runner ticks it in the tween stage of the frame.
/// A tween bound to a component stops when that component's object is hidden or destroyed.
/// Once a tween has ended (completed, killed, or stopped with its owner) the runner hands the same object out again
/// for a later tween, so starting tweens in play allocates nothing: keep no reference to one past its end.
/// </summary>
public sealed class Tween
{
    // How the eased progress is applied: a delegate that captures nothing (the engine's moves are static lambdas),
    // reading what it moves and between which values from the fields below, so starting a move makes no closure.
    private Action<Tween, float> _step = null!;
    private float _elapsed;
    private int _loopsDone;
    private Action? _onComplete;

    /// <summary>What the step moves (a transform, a rectangle, an image…) or the caller's own setter's state.</summary>
    internal object? Target;
    /// <summary>The caller's setter, when the step calls one.</summary>
    internal object? Callback;
    /// <summary>The values moved between: positions, scales, angles or colours as four numbers, rotations as quaternions.</summary>
    internal Vector4 From, To;
    internal Quaternion FromRotation, ToRotation;
    /// <summary>A jump's height or a shake's vibrato, and its hops.</summary>
    internal float Amount;
    internal int Count;

    internal Tween() { }

    /// <summary>Readies a new or handed-back tween for another play.</summary>
    internal void Begin(Action<Tween, float> step, float duration, Component? owner)
    {
        _step = step;
        Duration = Math.Max(0f, duration);
        Owner = owner;
        _elapsed = 0f;
        _loopsDone = 0;
        Delay = 0f;
        Ease = Ease.OutQuad;
        Loops = 0;
        LoopType = LoopType.Restart;
        UnscaledTime = false;
        IsActive = true;
        IsComplete = false;
        Id = null;
    }

    /// <summary>Lets go of everything the ended tween points at, so a tween waiting to be handed out again keeps nothing alive.</summary>
    internal void Release()
    {
        Owner = null;
        Target = null;
        Callback = null;
        _onComplete = null;
        Id = null;
    }

    public float Duration { get; private set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    /// <summary>Loops after the first play; -1 forever.</summary>
    public int Loops { get; private set; }
    public LoopType LoopType { get; private set; }
    public bool UnscaledTime { get; private set; }
    public bool IsActive { get; private set; }
    public bool IsComplete { get; private set; }
    public object? Id { get; private set; }
    public Component? Owner { get; private set; }

    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops; LoopType = type; return this; }
    /// <summary>Counts real time, so it plays while the game is paused.</summary>
    public Tween SetUpdate(bool unscaledTime) { UnscaledTime = unscaledTime; return this; }
    public Tween SetId(object id) { Id = id; return this; }
    /// <summary>Runs <paramref name="action"/> when the tween completes. Pass a delegate kept in a field to start tweens in play without allocating.</summary>
    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { _step(this, EaseFunctions.Evaluate(Ease, 1f)); IsComplete = true; _onComplete?.Invoke(); }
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
            _step(this, EaseFunctions.Evaluate(Ease, back ? 1f - t : t));
            return;
        }
        if (Loops == -1 || _loopsDone < Loops)
        {
            _loopsDone++;
            _elapsed = Delay + (Duration <= 0f ? 0f : (_elapsed - Delay) % Duration);
            bool back = LoopType == LoopType.Yoyo && (_loopsDone & 1) == 1;
            _step(this, EaseFunctions.Evaluate(Ease, back ? 1f : 0f));
            return;
        }
        bool endBack = LoopType == LoopType.Yoyo && (_loopsDone & 1) == 1;
        _step(this, EaseFunctions.Evaluate(Ease, endBack ? 0f : 1f));
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
