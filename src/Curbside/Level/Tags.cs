namespace Curbside.Level;

/// <summary>
/// The tags the level's pieces share, each named once (an extra's own tags stay in its folder, as
/// <c>BeautyTags</c>). The short ones are the level content's own names and stay as they are.
/// </summary>
public static class Tags
{
    /// <summary>The officer's body (and the runner's).</summary>
    public const string Player = "Player";
    /// <summary>A parked car's volume, where the officer stops.</summary>
    public const string Car = "Car";
    /// <summary>A wall the officer walks into.</summary>
    public const string WallCollider = "WallCollider";
    /// <summary>An event marker ("AO"): its event script runs as the officer passes it; the street's end marker is one.</summary>
    public const string EventMarker = "AO";
    /// <summary>A camera zone: the walking camera takes its settings while the officer is inside.</summary>
    public const string CameraZone = "Cam";
    /// <summary>A stage marker ("ST"): the next stage opens as the officer passes it.</summary>
    public const string StageMarker = "ST";
    /// <summary>A checkpoint ("CP"): it chimes and goes as the officer passes it.</summary>
    public const string Checkpoint = "CP";
    /// <summary>No tag: what the runner has knocked down or used up no longer counts.</summary>
    public const string Untagged = Engine.GameObject.Untagged;
}
