namespace Curbside.Extras.Ufo;

/// <summary>How a pickup starts flying to its keeper.</summary>
public enum CollectType
{
    /// <summary>When the breakable that holds it is destroyed.</summary>
    Automatic = 0,
    /// <summary>When the officer touches it.</summary>
    WithPlayer = 1,
    /// <summary>No behaviour of its own.</summary>
    running = 2,
}
