namespace Curbside.Engine;

/// <summary>One state of an animation state machine: a clip of <see cref="Length"/> seconds, with named events.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, float length = 1f, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }
    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }
    public bool Loop { get; }
    /// <summary>State entered when a non-looping clip ends (null: hold the last pose).</summary>
    public string? Next { get; set; }
    /// <summary>Events by normalised time (0 start, 1 end), fired as the clip crosses them.</summary>
    public List<(float At, string Event)> Events { get; } = new();

    public AnimatorState OnEnd(string eventName) { Events.Add((1f, eventName)); return this; }
    public AnimatorState At(float normalizedTime, string eventName) { Events.Add((normalizedTime, eventName)); return this; }
    public AnimatorState Then(string next) { Next = next; return this; }
}
