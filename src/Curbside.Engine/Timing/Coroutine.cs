using System.Collections;

namespace Curbside.Engine;

/// <summary>A running timed sequence; yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Coroutine(Component owner, IEnumerator routine, bool isInvoke)
    {
        Owner = owner;
        Stack.Push(routine);
        IsInvoke = isInvoke;
    }

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;
    internal bool IsInvoke { get; }
    internal float Remaining;
    internal bool Realtime;
    internal Func<bool>? Until;
    internal Coroutine? WaitingFor;
    internal long ResumeFrame;
}
