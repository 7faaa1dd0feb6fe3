using System.Globalization;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Services;

/// <summary>
/// Schedules the ten daily reminders each time it starts, replacing the earlier set: the identifier the
/// notification service returns for each reminder is kept in the store under the reminder's key and cancelled
/// before the next one is sent. The player's <c>notification</c> switch turns the scheduling off.
/// </summary>
public sealed class LocalNotificationScript : Component
{
    /// <summary>The player record, set in the scene.</summary>
    public GameDatas gameData = new();
    /// <summary>False for the settings' copy, which acts only when the player flips the switch.</summary>
    public bool scheduleOnStart = true;

    protected override void Start()
    {
        if (scheduleOnStart) SetRetentionNotifications();
    }

    /// <summary>
    /// The reminders switch was flipped: on schedules the ten reminders from now, off cancels the pending ones,
    /// so a player who turned reminders off is not reminded.
    /// </summary>
    public void ApplySwitch()
    {
        if (gameData.notification) SetRetentionNotifications();
        else RemoveNotification();
    }

    /// <summary>Schedules reminder k at B + 1440 k minutes from now, B = (36 − the local hour) × 60; nothing when switched off.</summary>
    public void SetRetentionNotifications()
    {
        if (!gameData.notification) return;
        int baseMinutes = (RetentionReminders.BaseHour - WallClock.LocalNow(Runtime).Hour) * 60;
        var service = Runtime.GetService<ILocalNotificationService>();
        // Thirty changes in a row: stored once, not once each.
        service?.BeginChanges();
        try
        {
            for (int k = 1; k <= RetentionReminders.Texts.Count; k++)
            {
                var (title, text) = RetentionReminders.Texts[k - 1];
                SetNotification(title, text, baseMinutes + RetentionReminders.MinutesPerDay * k, RetentionReminders.SmallIcon, RetentionReminders.Key(k));
            }
        }
        finally
        {
            service?.EndChanges();
        }
    }

    /// <summary>Cancels the reminder stored under <paramref name="id"/>, then sends this one on channel <paramref name="id"/> and stores its identifier.</summary>
    public void SetNotification(string title, string message, int minutes, string iconName, string id)
    {
        var service = Runtime.GetService<ILocalNotificationService>();
        if (service == null) return;
        var store = Runtime.Store;
        if (store.HasKey(id)) service.Cancel(StoredIdentifier(id));
        service.RegisterChannel(new NotificationChannel(
            id, id + RetentionReminders.ChannelNameSuffix, id + RetentionReminders.ChannelDescriptionSuffix));
        var fireTime = WallClock.LocalNow(Runtime).DateTime.AddMinutes(minutes);
        int sent = service.Send(id, new LocalNotification(title, message, iconName, RetentionReminders.LargeIcon, fireTime));
        // Written with the store's next flush (pause or quit), like the player record.
        store.SetString(id, sent.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Cancels all ten reminders by their stored identifiers (0 for a key not stored).</summary>
    public void RemoveNotification()
    {
        var service = Runtime.GetService<ILocalNotificationService>();
        if (service == null) return;
        service.BeginChanges();
        try
        {
            for (int k = 1; k <= RetentionReminders.Texts.Count; k++) service.Cancel(StoredIdentifier(RetentionReminders.Key(k)));
        }
        finally
        {
            service.EndChanges();
        }
    }

    private int StoredIdentifier(string key) =>
        int.TryParse(Runtime.Store.GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id) ? id : 0;
}
