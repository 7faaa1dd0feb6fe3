using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>Places flat-shaded unit shapes: <paramref name="size"/> is the world size (the unit shape's scale).</summary>
public static class ShapeFactory
{
    /// <summary>A shape that may move, be scaled or follow a moving parent (bubbles, the officer's uniform).</summary>
    public static ShapeRenderer Shape(Runtime rt, string name, Transform parent, ShapeKind kind, Vector3 position, Vector3 size, Color color)
    {
        var go = rt.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Color = color;
        return shape;
    }

    /// <summary>
    /// A shape that never moves once the level is built (street, buildings, parked cars, their signs and props), so
    /// the renderer may merge it with its neighbours. It may still be shown and hidden.
    /// </summary>
    public static ShapeRenderer Scenery(Runtime rt, string name, Transform parent, ShapeKind kind, Vector3 position, Vector3 size, Color color)
    {
        var shape = Shape(rt, name, parent, kind, position, size, color);
        shape.Static = true;
        return shape;
    }

    /// <summary>A scenery box whose bottom face rests at <paramref name="groundY"/>.</summary>
    public static ShapeRenderer BoxOnGround(Runtime rt, string name, Transform parent, float x, float groundY, float z, Vector3 size, Color color) =>
        Scenery(rt, name, parent, ShapeKind.Box, new Vector3(x, groundY + size.Y / 2f, z), size, color);
}
