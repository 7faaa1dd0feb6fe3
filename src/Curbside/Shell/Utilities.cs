using System.Numerics;

namespace Curbside.Shell;

/// <summary>Small helpers shared by the slides and the zombies.</summary>
public static class Utilities
{
    /// <summary>Distance between two points in the horizontal plane (x and z only), world units.</summary>
    public static float Distance(Vector3 from, Vector3 to)
    {
        float dx = to.X - from.X, dz = to.Z - from.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
