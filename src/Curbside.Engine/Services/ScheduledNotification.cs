namespace Curbside.Engine;

/// <summary>A sent notification with the identifier the service gave it and the channel it went on.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
