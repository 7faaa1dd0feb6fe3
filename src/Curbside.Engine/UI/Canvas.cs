namespace Curbside.Engine;

/// <summary>Root of a tree of interface rectangles drawn over the 3D view; higher sort orders draw on top.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}
