using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// Rain: thin falling streaks in a box that stays in front of the camera, each wrapping to the top when it reaches
/// the ground. A few dozen boxes moved every frame; nothing is made after the start.
/// </summary>
public sealed class RainStreaks : Component
{
    /// <summary>Size of the box of rain around the point the camera looks at, in metres.</summary>
    public static readonly Vector3 Extent = new(16f, 7f, 16f);
    public const int Count = 140;
    /// <summary>Metres per second of the fall.</summary>
    public const float FallSpeed = 11f;

    private readonly Transform[] _streaks = new Transform[Count];
    private readonly Vector3[] _offsets = new Vector3[Count];

    /// <summary>Makes the rain under <paramref name="parent"/>; the streaks are placed from <paramref name="seed"/>.</summary>
    public static RainStreaks Build(Runtime rt, Transform parent, int seed)
    {
        var go = rt.CreateObject("Rain", parent);
        var rain = go.AddComponent<RainStreaks>();
        var random = new Random(seed);
        var colour = Color.FromHex("#C9D6E8").WithAlpha(0.75f);
        for (int i = 0; i < Count; i++)
        {
            rain._offsets[i] = new Vector3(
                ((float)random.NextDouble() - 0.5f) * Extent.X, (float)random.NextDouble() * Extent.Y, ((float)random.NextDouble() - 0.5f) * Extent.Z);
            var streak = ShapeFactory.Shape(rt, "Drop", go.Transform, ShapeKind.Box, rain._offsets[i], new Vector3(0.035f, 0.8f, 0.035f), colour);
            streak.Unlit = true;
            // The drops move every frame, so they cannot be merged with the street.
            streak.Static = false;
            streak.Transform.LocalEulerAngles = new Vector3(8f, 0, 0);
            rain._streaks[i] = streak.Transform;
        }
        return rain;
    }

    protected override void LateUpdate()
    {
        var cam = Runtime.Camera;
        var look = cam.Target - cam.Position;
        look.Y = 0;
        // Centred a little ahead of the camera, on the ground.
        var centre = cam.Position + (look.LengthSquared() > 1e-4f ? Vector3.Normalize(look) * 5f : Vector3.Zero);
        Transform.Position = new Vector3(centre.X, 0, centre.Z);
        float fall = FallSpeed * Time.DeltaTime;
        for (int i = 0; i < Count; i++)
        {
            ref var o = ref _offsets[i];
            o.Y -= fall;
            if (o.Y < 0) o.Y += Extent.Y;
            _streaks[i].LocalPosition = o;
        }
    }
}
