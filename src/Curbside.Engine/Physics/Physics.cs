namespace Curbside.Engine;

/// <summary>Physics queries of a runtime: <c>runtime.Raycast(ray, out hit, 50f, LayerMask.Of("Key"))</c>.</summary>
public static class Physics
{
    /// <summary>
    /// The nearest volume a ray enters within <paramref name="maxDistance"/> world units, among the enabled volumes
    /// on layers of <paramref name="mask"/> (every layer when omitted), triggers included unless
    /// <paramref name="includeTriggers"/> is false. A ray that starts inside a volume passes through it.
    /// </summary>
    public static bool Raycast(this Runtime runtime, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? mask = null, bool includeTriggers = true)
    {
        var physics = runtime.GetSystem<PhysicsSystem>() ?? throw new InvalidOperationException("The runtime has no physics system.");
        return physics.Raycast(runtime, ray, out hit, maxDistance, mask ?? LayerMask.Everything, includeTriggers);
    }
}
