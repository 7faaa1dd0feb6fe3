using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// The gamepad settings, kept in the store beside the player record under keys of their own (an old save without
/// them plays with the defaults): the stick's dead zone and the rumble strength in percent, and which device the
/// prompts show ("auto", "keyboard" or "pad"). Values out of range are brought into it when read.
/// </summary>
public static class PadSettings
{
    public const string DeadZoneKey = "PadDeadZone", RumbleKey = "PadRumble", PromptsKey = "PadPrompts";
    public const string Auto = "auto", Keyboard = "keyboard", Pad = "pad";
    /// <summary>The largest dead zone the setting offers, as a fraction of the stick's travel.</summary>
    public const float MaxDeadZone = 0.5f;

    /// <summary>Applies the stored settings to the runtime's pad, prompts and rumble (at start-up).</summary>
    public static void Apply(Runtime rt)
    {
        var store = rt.Store;
        rt.Input.Pad.DeadZone = Math.Clamp(store.GetInt(DeadZoneKey, (int)MathF.Round(PadState.DefaultDeadZone * 100)), 0, (int)(MaxDeadZone * 100)) / 100f;
        if (Haptics(rt) is { } haptics) haptics.Intensity = Math.Clamp(store.GetInt(RumbleKey, 100), 0, 100) / 100f;
        if (rt.GetSystem<PadControls>() is { } pad) pad.Prompts = PromptsOf(store.GetString(PromptsKey, Auto));
    }

    public static float DeadZone(Runtime rt) => rt.Input.Pad.DeadZone;
    public static float Rumble(Runtime rt) => Haptics(rt)?.Intensity ?? 1f;
    public static InputDeviceKind? Prompts(Runtime rt) => rt.GetSystem<PadControls>()?.Prompts;

    /// <summary>Sets and stores the dead zone, 0..<see cref="MaxDeadZone"/>.</summary>
    public static void SetDeadZone(Runtime rt, float deadZone)
    {
        int percent = (int)MathF.Round(Math.Clamp(float.IsFinite(deadZone) ? deadZone : PadState.DefaultDeadZone, 0f, MaxDeadZone) * 100);
        rt.Input.Pad.DeadZone = percent / 100f;
        rt.Store.SetInt(DeadZoneKey, percent);
    }

    /// <summary>Sets and stores the rumble strength, 0..1.</summary>
    public static void SetRumble(Runtime rt, float intensity)
    {
        int percent = (int)MathF.Round(Math.Clamp(float.IsFinite(intensity) ? intensity : 1f, 0f, 1f) * 100);
        if (Haptics(rt) is { } haptics) haptics.Intensity = percent / 100f;
        rt.Store.SetInt(RumbleKey, percent);
    }

    /// <summary>Sets and stores the device the prompts show; null follows the device used last.</summary>
    public static void SetPrompts(Runtime rt, InputDeviceKind? device)
    {
        if (rt.GetSystem<PadControls>() is { } pad) pad.Prompts = device;
        rt.Store.SetString(PromptsKey, device switch { InputDeviceKind.Keyboard => Keyboard, InputDeviceKind.Pad => Pad, _ => Auto });
    }

    /// <summary>The next choice of the prompts switch: auto, then keyboard, then pad, then auto again.</summary>
    public static InputDeviceKind? Next(InputDeviceKind? device) => device switch
    {
        null => InputDeviceKind.Keyboard,
        InputDeviceKind.Keyboard => InputDeviceKind.Pad,
        _ => null,
    };

    private static InputDeviceKind? PromptsOf(string text) => text switch
    {
        Keyboard => InputDeviceKind.Keyboard,
        Pad => InputDeviceKind.Pad,
        _ => null,
    };

    private static PadHaptics? Haptics(Runtime rt) => rt.GetService<IHapticsService>() as PadHaptics;
}
