namespace Curbside.Engine;

/// <summary>The platform's local notifications: channels, scheduled notifications, cancelling by identifier.</summary>
public interface ILocalNotificationService
{
    /// <summary>Registers (or replaces) a channel.</summary>
    void RegisterChannel(NotificationChannel channel);
    /// <summary>Schedules <paramref name="notification"/> on the channel <paramref name="channelId"/>; returns its identifier (never 0).</summary>
    int Send(string channelId, LocalNotification notification);
    /// <summary>Cancels a scheduled notification; an unknown identifier is ignored.</summary>
    void Cancel(int id);

    /// <summary>Holds back storing until <see cref="EndChanges"/>, so a run of changes is stored once.</summary>
    void BeginChanges() { }

    /// <summary>Stores what changed since <see cref="BeginChanges"/>.</summary>
    void EndChanges() { }
}
