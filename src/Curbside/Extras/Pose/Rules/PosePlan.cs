namespace Curbside.Content.Levels;

/// <summary>The pose extra as it is built: every field of its file with the defaults filled in.</summary>
public sealed record PosePlan(float ZPos, float DragLimitLeftHandX, bool Food)
{
    public const float DefaultZPos = 3f, MinZPos = 1f, MaxZPos = 10f;
    public const float DefaultDragLimitLeftHandX = 1.5f, MinDragLimit = 0.1f, MaxDragLimit = 5f;
    /// <summary>Pins of the figure: hands, feet, elbows, knees, spine and head.</summary>
    public const int Pins = 10;
}
