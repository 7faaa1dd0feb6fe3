using Curbside.Engine;

namespace Curbside.Desktop;

/// <summary>
/// The platform services of a desktop run. Haptics: the service keeps the switch and the requests, and rumbles the
/// gamepad in use (the window host gives it its pads; the bot's virtual pad with --input pad). Reminders and analytics stay in files of the data directory; nothing leaves the machine.
/// </summary>
public static class DesktopServices
{
    public static void Register(Runtime runtime, string dataDirectory)
    {
        var haptics = new PadHaptics(new HapticsService(runtime.Clock), null, Audio.PadRumbles.Presets, runtime.Clock);
        runtime.SetService<IHapticsService>(haptics);
        runtime.AddSystem(haptics);
        Shell.PadSettings.Apply(runtime);
        Shell.KeySettings.Apply(runtime);
        Shell.ComfortSettings.Apply(runtime);
        runtime.SetService<ILocalNotificationService>(
            new FileNotificationService(Path.Combine(dataDirectory, DataDirectory.RemindersFileName), runtime.Log));
        runtime.SetService<IAnalyticsSink>(
            new JsonLinesAnalyticsSink(Path.Combine(dataDirectory, DataDirectory.AnalyticsFileName), runtime.Log));
    }
}
