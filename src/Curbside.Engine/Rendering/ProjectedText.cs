using System.Numerics;

namespace Curbside.Engine;

/// <summary>A text of the street as it shows this frame: where on screen, how large, how faded, how far.</summary>
public readonly record struct ProjectedText(TextMesh3D Source, Vector2 Centre, float Size, float Alpha, float Depth, Vector2 Block)
{
    /// <summary>Sorts farthest first, so nearer texts draw over farther ones; stable and allocation-free.</summary>
    public static void SortFarToNear(List<ProjectedText> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Depth < item.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
