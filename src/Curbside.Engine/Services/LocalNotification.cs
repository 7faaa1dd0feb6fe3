namespace Curbside.Engine;

/// <summary>One local notification: texts, icons and the local wall-clock time at which it fires.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);
