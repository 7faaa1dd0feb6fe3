namespace Curbside.Content.Levels;

// The fields of a pose extra (pin dragging).
public sealed partial class LevelData
{
    /// <summary>Depth from the camera, 1 to 10 m, at which a screen point becomes a world point (where the figure stands).</summary>
    public float? ZPos { get; set; }
    /// <summary>How far sideways, 0.1 to 5 m, the left hand's pin may be dragged from where it started.</summary>
    public float? DragLimitLeftHandX { get; set; }
    /// <summary>A food item beside the figure that rises while held and falls when let go.</summary>
    public bool? Food { get; set; }

    /// <summary>The pose extra's fields with their defaults filled in; set by the checks.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public PosePlan? Pose { get; set; }
}
