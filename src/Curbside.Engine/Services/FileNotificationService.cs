namespace Curbside.Engine;

/// <summary>
/// Local notifications for the desktop: nothing is shown, but every channel and scheduled notification is kept
/// in a JSON file (written whole and atomically, readable by its user only) so that a player can list what is
/// pending. Without a path everything stays in memory (tests). An unreadable file is moved aside, never overwritten.
/// </summary>
public sealed class FileNotificationService : ILocalNotificationService
{
    private readonly string? _path;
    private readonly ILogSink _log;
    private readonly ReminderFile _file;
    private bool _warnedUnwritable;
    private int _batchDepth;
    private bool _dirty;

    public FileNotificationService(string? path, ILogSink log)
    {
        _path = path;
        _log = log;
        _file = path == null ? new ReminderFile() : Load(path, log);
    }

    public IReadOnlyList<NotificationChannel> Channels => _file.Channels;
    /// <summary>Every scheduled notification not cancelled, fired or not.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _file.Scheduled;

    public List<ScheduledNotification> Pending(DateTime localNow) => _file.Pending(localNow);

    public void RegisterChannel(NotificationChannel channel)
    {
        int i = _file.Channels.FindIndex(c => c.Id == channel.Id);
        if (i >= 0 && _file.Channels[i] == channel) return;
        if (i >= 0) _file.Channels[i] = channel;
        else _file.Channels.Add(channel);
        Save();
    }

    public int Send(string channelId, LocalNotification notification)
    {
        int id = _file.NextId;
        // After the last identifier the numbering starts again among the free ones.
        _file.NextId = id == int.MaxValue ? 1 : id + 1;
        while (_file.Scheduled.Exists(s => s.Id == _file.NextId)) _file.NextId++;
        _file.Scheduled.Add(new ScheduledNotification(id, channelId, notification));
        Save();
        return id;
    }

    public void Cancel(int id)
    {
        if (_file.Scheduled.RemoveAll(s => s.Id == id) > 0) Save();
    }

    private static ReminderFile Load(string path, ILogSink log)
    {
        var file = ReminderFile.Read(path, out string? problem);
        if (file != null) return file;
        string? aside = File.Exists(path) ? AtomicFile.MoveAside(path, log) : null;
        log.Warning($"The reminders {path} cannot be read ({problem}); kept as {aside ?? "(not moved)"}, starting with none.");
        return new ReminderFile();
    }

    public void BeginChanges() => _batchDepth++;

    public void EndChanges()
    {
        if (_batchDepth == 0 || --_batchDepth > 0 || !_dirty) return;
        Save();
    }

    private void Save()
    {
        if (_path == null) return;
        if (_batchDepth > 0) { _dirty = true; return; }
        _dirty = false;
        try
        {
            AtomicFile.Write(_path, _file.ToBytes());
            _warnedUnwritable = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (_warnedUnwritable) return;
            _warnedUnwritable = true;
            _log.Warning($"Reminders cannot be saved to {_path}: {ex.Message}.");
        }
    }
}
