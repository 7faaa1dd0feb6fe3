using System.Text.Json;

namespace Curbside.Engine;

/// <summary>
/// The saved form of the scheduled notifications: the next identifier, the channels and the notifications,
/// as one JSON object. Fire times are local wall-clock times without an offset, as the device fires them.
/// </summary>
public sealed class ReminderFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        MaxDepth = 16,
    };

    public int NextId { get; set; } = 1;
    public List<NotificationChannel> Channels { get; set; } = new();
    public List<ScheduledNotification> Scheduled { get; set; } = new();

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, Options);

    /// <summary>Reads a saved file; null with <paramref name="problem"/> when it is not one. A missing file is an empty one.</summary>
    public static ReminderFile? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(path)) return new ReminderFile();
            var file = JsonSerializer.Deserialize<ReminderFile>(File.ReadAllBytes(path), Options);
            if (file == null) { problem = "the file holds no object"; return null; }
            file.Channels ??= new();
            file.Scheduled ??= new();
            file.Scheduled.RemoveAll(static s => s == null || s.Id <= 0 || s.Notification == null || s.ChannelId == null);
            int highest = 0;
            foreach (var s in file.Scheduled) highest = Math.Max(highest, s.Id);
            // Identifiers are never given twice, whatever the file says.
            if (highest == int.MaxValue) { problem = "identifiers are used up"; return null; }
            file.NextId = Math.Max(Math.Max(file.NextId, 1), highest + 1);
            return file;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = ex.Message;
            return null;
        }
    }

    /// <summary>The notifications that have not fired by <paramref name="localNow"/>, earliest first.</summary>
    public List<ScheduledNotification> Pending(DateTime localNow)
    {
        var pending = Scheduled.FindAll(s => s.Notification.FireTime > localNow);
        pending.Sort(static (a, b) => a.Notification.FireTime.CompareTo(b.Notification.FireTime));
        return pending;
    }
}
