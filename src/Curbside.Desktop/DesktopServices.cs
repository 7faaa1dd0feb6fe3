using Curbside.Engine;

namespace Curbside.Desktop;

/// <summary>
/// The platform services of a desktop run. Haptics: the gamepad call of the graphics library is only a stub on
/// desktop builds (it logs a warning and does nothing), so the service keeps the switch and the requests without
/// driving a device. Reminders and analytics stay in files of the data directory; nothing leaves the machine.
/// </summary>
public static class DesktopServices
{
    public static void Register(Runtime runtime, string dataDirectory)
    {
        runtime.SetService<IHapticsService>(new HapticsService(runtime.Clock));
        runtime.SetService<ILocalNotificationService>(
            new FileNotificationService(Path.Combine(dataDirectory, DataDirectory.RemindersFileName), runtime.Log));
        runtime.SetService<IAnalyticsSink>(
            new JsonLinesAnalyticsSink(Path.Combine(dataDirectory, DataDirectory.AnalyticsFileName), runtime.Log));
    }
}
