using System.Numerics;
using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>What the distance-driven bubbles measure from when no target is set: the main camera.</summary>
internal static class DistanceTarget
{
    public static float Between(Runtime rt, Transform? target, Vector3 origin) =>
        Vector3.Distance(target?.Position ?? rt.Camera.Position, origin);
}
