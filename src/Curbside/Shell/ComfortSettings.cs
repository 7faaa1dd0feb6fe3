using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// "Reduce flashing", "reduce motion" and captions, kept in the store beside the player record (1 on, 0 or absent off). With
/// reduce flashing a flash of the thunder is a soft light held long enough that no second sees more than three
/// changes of light; with reduce motion the camera shakes move the view no more.
/// </summary>
public static class ComfortSettings
{
    public const string ReduceFlashingKey = "ReduceFlashing", ReduceMotionKey = "ReduceMotion", CaptionsKey = "Captions";
    /// <summary>How much brighter than its light between flashes a soft flash is.</summary>
    public const float SoftFlashGain = 1.5f;
    /// <summary>Shortest time a soft flash, or the dark after it, is held: changes of light come at least this far apart.</summary>
    public const float SoftHoldSeconds = 0.4f;

    public static bool ReduceFlashing(Runtime rt) => rt.Store.GetInt(ReduceFlashingKey) == 1;
    public static bool ReduceMotion(Runtime rt) => rt.Store.GetInt(ReduceMotionKey) == 1;

    /// <summary>Applies the stored settings (at start-up).</summary>
    public static void Apply(Runtime rt)
    {
        if (rt.GetSystem<CameraSystem>() is { } camera) camera.ReduceMotion = ReduceMotion(rt);
    }

    public static bool CaptionsOn(Runtime rt) => rt.Store.GetInt(CaptionsKey) == 1;
    public static void SetCaptions(Runtime rt, bool on) => rt.Store.SetInt(CaptionsKey, on ? 1 : 0);

    public static void SetReduceFlashing(Runtime rt, bool on) => rt.Store.SetInt(ReduceFlashingKey, on ? 1 : 0);

    public static void SetReduceMotion(Runtime rt, bool on)
    {
        rt.Store.SetInt(ReduceMotionKey, on ? 1 : 0);
        Apply(rt);
    }

    /// <summary>The light's intensity at a flash of the thunder: the full flash, or with reduce flashing a soft one.</summary>
    public static float FlashIntensity(Runtime rt, float full, float between) =>
        ReduceFlashing(rt) ? Math.Min(full, Math.Max(between, 0.05f) * SoftFlashGain) : full;

    /// <summary>How long a flash (or the dark after it) is held: as drawn, or with reduce flashing at least <see cref="SoftHoldSeconds"/>.</summary>
    public static float Hold(Runtime rt, float drawn) => ReduceFlashing(rt) ? Math.Max(drawn, SoftHoldSeconds) : drawn;
}
