namespace Curbside.Engine;

/// <summary>Root of a tree of interface rectangles drawn over the 3D view; higher sort orders draw on top.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>
    /// The room, reference pixels, the canvas's own pieces (its children that do not fill it: bars, counters, hints)
    /// need of the screen: laid out against one another, they grow with the interface scale together and only as far
    /// as the screen leaves this room (see <see cref="UIRect.Room"/>). The design size by default, where the bars span
    /// the width; a canvas whose pieces reflow into less says so. Panels on a shade fit the screen each by itself.
    /// </summary>
    public System.Numerics.Vector2 Room { get; set; } = new(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
}
