using System.Collections;

namespace Curbside.Engine;

/// <summary>A running timed sequence; yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    // The routine running now; the ones it yielded from wait below it, made only when a routine nests another.
    internal IEnumerator? Top;
    private Stack<IEnumerator>? _below;

    internal Coroutine(Component owner, IEnumerator routine, bool isInvoke)
    {
        Owner = owner;
        Top = routine;
        IsInvoke = isInvoke;
    }

    internal void Push(IEnumerator nested)
    {
        if (Top != null) (_below ??= new Stack<IEnumerator>()).Push(Top);
        Top = nested;
    }

    internal void Pop() => Top = _below is { Count: > 0 } ? _below.Pop() : null;

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;
    internal bool IsInvoke { get; }
    internal float Remaining;
    internal bool Realtime;
    internal Func<bool>? Until;
    internal Coroutine? WaitingFor;
    internal long ResumeFrame;
}
