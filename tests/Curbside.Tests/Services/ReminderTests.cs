/*
 * Checks the ten return reminders: when they fire, what they say, how they are cancelled and how
 * they survive on disk. `World` wires a runtime to a settable clock and a notification service
 * without a file, and `Start` attaches the script and runs a frame, which schedules the reminders.
 * The identifiers link the two sides: the script puts each one in the store under its channel's
 * name, and later cancels by what it finds there. The last test uses the notification service
 * alone, with a real file.
 */
using Curbside.Engine;
using Curbside.Services;
using Curbside.Shell;

namespace Curbside.Tests.Services;

public class ReminderTests
{
    /// <summary>
    /// Without a store argument the runtime gets one that lives in memory. The clock is returned so
    /// that a test can move time between two starts.
    /// </summary>
    private static (Runtime Rt, FileNotificationService Service, FakeWallClock Clock) World(DateTime now, IKeyValueStore? store = null)
    {
        var log = new MemoryLogSink();
        var rt = new Runtime(log, store ?? new KeyValueStore(null, log), 1);
        var clock = new FakeWallClock(now);
        var service = new FileNotificationService(null, log);
        rt.SetService<TimeProvider>(clock);
        rt.SetService<ILocalNotificationService>(service);
        return (rt, service, clock);
    }

    /// <summary>
    /// Calling it again on the same runtime attaches a second script, which stands for the game
    /// being started again with the same store.
    /// </summary>
    private static LocalNotificationScript Start(Runtime rt, bool notification = true)
    {
        var script = rt.CreateObject("Notifications").Attach(new LocalNotificationScript { gameData = new GameDatas { notification = notification } });
        rt.Frame(TestRuntime.Dt);
        return script;
    }

    /// <summary>
    /// The date moves two calendar days and the hour becomes 12, while minutes and seconds are
    /// kept. A start at 23:30 thus waits 37 hours and one at 00:05 waits 60. The tenth reminder
    /// falls nine days after the first: the 16th plus 9 is the 25th.
    /// </summary>
    [Theory]
    // started at, first reminder fires, last reminder fires
    [InlineData("2025-03-14 09:41:10", "2025-03-16 12:41:10", "2025-03-25 12:41:10")]
    [InlineData("2025-03-14 23:30:00", "2025-03-16 12:30:00", "2025-03-25 12:30:00")]
    [InlineData("2025-03-14 00:05:00", "2025-03-16 12:05:00", "2025-03-25 12:05:00")]
    [InlineData("2024-12-30 18:00:00", "2025-01-01 12:00:00", "2025-01-10 12:00:00")]
    public void Reminders_fire_at_noon_plus_the_minutes_of_the_start_from_the_second_day(string startedAt, string first, string last)
    {
        var (rt, service, _) = World(DateTime.Parse(startedAt));
        Start(rt);

        var fires = service.Scheduled.Select(s => s.Notification.FireTime).ToArray();
        Assert.Equal(10, fires.Length);
        Assert.Equal(DateTime.Parse(first), fires[0]);
        Assert.Equal(DateTime.Parse(last), fires[^1]);
        for (int k = 1; k < 10; k++) Assert.Equal(TimeSpan.FromDays(1), fires[k] - fires[k - 1]);
    }

    [Fact]
    public void Each_reminder_goes_on_its_own_channel_with_its_texts_and_its_identifier_is_stored_as_decimal_text()
    {
        var (rt, service, _) = World(new DateTime(2025, 3, 14, 9, 41, 10));
        Start(rt);

        var first = service.Scheduled[0];
        Assert.Equal(("retDay1", "Come and Play", "Spoil Me Darling!", "retention", "large"),
            (first.ChannelId, first.Notification.Title, first.Notification.Text, first.Notification.SmallIcon, first.Notification.LargeIcon));
        Assert.Equal(("Show your proven ability to us", "Come back..."), (service.Scheduled[9].Notification.Title, service.Scheduled[9].Notification.Text));
        var channel = service.Channels.Single(c => c.Id == "retDay10");
        Assert.Equal(("retDay10Channel", "retDay10ChannelDescription", 4, 0, false, false), (channel.Name, channel.Description,
            channel.Importance, channel.LockScreenVisibility, channel.EnableVibration, channel.CanShowBadge));
        // Channel names count from 1 while the list counts from 0, hence the `k - 1`.
        for (int k = 1; k <= 10; k++)
            Assert.Equal(service.Scheduled[k - 1].Id.ToString(), rt.Store.GetString("retDay" + k));
        // The identifiers are set in the store, but starting the script does not flush it.
        Assert.Equal(0, rt.Store.FlushCount);
    }

    [Fact]
    public void A_second_start_cancels_the_first_ten_by_their_stored_identifiers_and_leaves_ten_pending()
    {
        var log = new MemoryLogSink();
        var store = new KeyValueStore(null, log);
        var (rt, service, clock) = World(new DateTime(2025, 3, 14, 9, 41, 10), store);
        Start(rt);
        // `ToArray` takes the identifiers now; a lazy query would be evaluated after the second
        // start and see the new ones.
        var firstIds = service.Scheduled.Select(s => s.Id).ToArray();

        clock.LocalNow = new DateTime(2025, 3, 14, 20, 15, 0);
        Start(rt);

        // Twenty would be pending here if the second start had not cancelled the first ten.
        Assert.Equal(10, service.Pending(clock.LocalNow).Count);
        Assert.Empty(service.Scheduled.Select(s => s.Id).Intersect(firstIds));
        Assert.Equal(new DateTime(2025, 3, 16, 12, 15, 0), service.Scheduled.Single(s => s.ChannelId == "retDay1").Notification.FireTime);
    }

    [Fact]
    public void With_the_switch_off_nothing_is_registered_sent_or_cancelled()
    {
        var (rt, service, _) = World(new DateTime(2025, 3, 14, 9, 41, 10));
        Start(rt);
        // Same runtime and store as the line above, so the ten reminders already scheduled must
        // outlast a start with the switch off.
        Start(rt, notification: false);

        Assert.Equal(10, service.Scheduled.Count);
        var (rt2, service2, _) = World(new DateTime(2025, 3, 14, 9, 41, 10));
        Start(rt2, notification: false);
        Assert.Empty(service2.Channels);
        Assert.Empty(service2.Scheduled);
    }

    [Fact]
    public void Remove_cancels_all_ten_and_a_stale_identifier_is_cancelled_without_effect()
    {
        var (rt, service, _) = World(new DateTime(2025, 3, 14, 9, 41, 10));
        var script = Start(rt);
        // Replaces the stored identifier, so the script can no longer find the real third
        // reminder. That one survives below, which shows that removal goes by the store and not by
        // the channel.
        rt.Store.SetString("retDay3", "999");

        script.RemoveNotification();

        Assert.Equal(new[] { "retDay3" }, service.Scheduled.Select(s => s.ChannelId));
    }

    [Fact]
    public void The_reminders_file_survives_a_restart_is_user_only_and_an_unreadable_one_is_kept_aside()
    {
        string dir = Directory.CreateTempSubdirectory("curbside-reminders").FullName;
        string path = Path.Combine(dir, "reminders.json");
        var log = new MemoryLogSink();
        var first = new FileNotificationService(path, log);
        int id = first.Send("retDay1", new LocalNotification("t", "x", "retention", "large", new DateTime(2025, 3, 16, 12, 0, 0)));

        // A second service on the same path reads what the first one wrote; no flush is called, so
        // `Send` itself must save.
        var again = new FileNotificationService(path, log);
        Assert.Equal(id, again.Scheduled.Single().Id);
        // A new identifier must not repeat a loaded one, or cancelling one reminder could hit the
        // other.
        Assert.NotEqual(id, again.Send("retDay2", again.Scheduled[0].Notification));
        if (!OperatingSystem.IsWindows()) Assert.Equal(AtomicFile.UserOnly, File.GetUnixFileMode(path));
        Assert.False(File.Exists(path + ".tmp"));

        File.WriteAllText(path, "{ not json");
        var fresh = new FileNotificationService(path, log);
        Assert.Empty(fresh.Scheduled);
        // The damaged file is renamed with a suffix and not deleted, and the service starts empty.
        Assert.Single(Directory.GetFiles(dir, "reminders.json.unreadable-*"));
    }
}
