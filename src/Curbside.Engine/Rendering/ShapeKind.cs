namespace Curbside.Engine;

/// <summary>Primitive shapes the host can draw. Sizes come from the transform's scale (unit shapes).</summary>
public enum ShapeKind
{
    Box = 0,
    Sphere = 1,
    Cylinder = 2,
    Plane = 3,
    Cone = 4,
    Capsule = 5,
}
