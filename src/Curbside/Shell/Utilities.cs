using System.Numerics;

namespace Curbside.Shell;

/// <summary>Small helpers shared by the slides, the zombies and the connection notice.</summary>
public static class Utilities
{
    /// <summary>Distance between two points in the horizontal plane (x and z only), world units.</summary>
    public static float Distance(Vector3 from, Vector3 to)
    {
        float dx = to.X - from.X, dz = to.Z - from.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Whether the device is online. The game needs no connection, so this is always true.</summary>
    public static bool InternetStatus() => true;
}
