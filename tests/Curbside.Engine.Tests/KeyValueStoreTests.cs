/*
 * Exercises the key-value store against real files: saving and reloading, and what happens when
 * the file is damaged, unreadable, unwritable or a symbolic link. Most tests write through one
 * store and then open a second one on the same path, because only a fresh store shows what reached
 * the disk. Three outcomes are kept apart: damaged content is moved aside and saving goes on, a
 * failed write is logged as an error and can be retried, and a file that cannot be read turns
 * saving off for that store.
 */
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// directory and Dispose removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("curbside-store-").FullName;
    private string StorePath => Path.Combine(_dir, "store.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_survive_a_flush_and_a_reload_with_their_types()
    {
        var log = new MemoryLogSink();
        var a = new KeyValueStore(StorePath, log);
        a.SetString("GameDatas", "{\"coinCount\":3}");
        a.SetInt("retDay1", 42);
        Assert.True(a.Flush());
        var b = new KeyValueStore(StorePath, log);
        Assert.Equal("{\"coinCount\":3}", b.GetString("GameDatas"));
        Assert.Equal(42, b.GetInt("retDay1"));
        Assert.Equal("", b.GetString("retDay1")); // an integer is not a string
        Assert.False(File.Exists(StorePath + ".tmp"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(StorePath));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void An_unreadable_store_is_kept_aside_and_the_game_starts_empty(string content)
    {
        File.WriteAllText(StorePath, content);
        var log = new MemoryLogSink();
        var s = new KeyValueStore(StorePath, log);
        Assert.False(s.HasKey("GameDatas"));
        // The damaged file is moved under another name, which frees the store path for the Flush
        // below while the old content can still be recovered.
        Assert.NotNull(s.MovedAsidePath);
        Assert.Equal(content, File.ReadAllText(s.MovedAsidePath!));
        Assert.Single(log.Warnings);
        s.SetString("GameDatas", "{}");
        Assert.True(s.Flush());
        Assert.Equal(content, File.ReadAllText(s.MovedAsidePath!)); // never overwritten
    }

    [Fact]
    public void A_second_unreadable_store_does_not_replace_the_first_one_kept_aside()
    {
        File.WriteAllText(StorePath, "first");
        var first = new KeyValueStore(StorePath, new MemoryLogSink()).MovedAsidePath!;
        File.WriteAllText(StorePath, "second");
        var second = new KeyValueStore(StorePath, new MemoryLogSink()).MovedAsidePath!;
        // The name for the file set aside must differ each time, or the second damaged store would
        // overwrite the first.
        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
    }

    /// <summary>
    /// Notes each step before handing it to the real implementation, so Done gives the order in
    /// which the steps began while the file is still written.
    /// </summary>
    private sealed class WatchedSteps : FileSteps
    {
        public readonly List<string> Done = new();

        public override FileStream WriteTemp(string tmp, FileStreamOptions options, byte[] bytes)
        {
            Done.Add("write temp");
            return base.WriteTemp(tmp, options, bytes);
        }

        public override void FlushToDisk(FileStream fs) { Done.Add("flush to disk"); base.FlushToDisk(fs); }
        public override void Close(FileStream fs) { Done.Add("close"); base.Close(fs); }
        public override void Rename(string tmp, string path) { Done.Add("rename"); base.Rename(tmp, path); }
    }

    [Fact]
    public void A_save_is_on_the_disk_before_it_replaces_the_old_one()
    {
        var steps = new WatchedSteps();
        var s = new KeyValueStore(StorePath, new MemoryLogSink(), writeSteps: steps);
        s.SetString("GameDatas", "saved");
        Assert.True(s.Flush());
        // The order matters: renaming before the flush could leave the store's name on a file
        // whose bytes are lost in a power cut, and Windows can refuse to rename a file that is
        // still open.
        Assert.Equal(["write temp", "flush to disk", "close", "rename"], steps.Done);
        Assert.Equal("saved", new KeyValueStore(StorePath, new MemoryLogSink()).GetString("GameDatas"));
    }

    [Fact]
    public void An_interrupted_save_leaves_the_previous_save_readable()
    {
        var s = new KeyValueStore(StorePath, new MemoryLogSink());
        s.SetString("GameDatas", "good");
        s.Flush();
        // The process died after writing the temporary file but before the rename.
        File.WriteAllText(StorePath + ".tmp", "{\"GameDatas\":\"half");
        // Loading reads only the store path itself, so the half-written temporary file next to it
        // neither replaces the good save nor spoils it.
        var reloaded = new KeyValueStore(StorePath, new MemoryLogSink());
        Assert.Equal("good", reloaded.GetString("GameDatas"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_an_error_each_time_and_keeps_the_last_good_save()
    {
        var log = new MemoryLogSink();
        var s = new KeyValueStore(StorePath, log);
        s.SetString("GameDatas", "good");
        Assert.True(s.Flush());
        // Something in the way of the temporary file: the disk refuses the write (works as root too).
        Directory.CreateDirectory(StorePath + ".tmp");
        s.SetString("GameDatas", "newer");
        // The failed Flush leaves the new value in memory and unsaved. That is why the second call
        // fails and logs again, and why the last Flush succeeds with no further SetString once the
        // obstacle is gone.
        Assert.False(s.Flush());
        Assert.False(s.Flush());
        Assert.Equal(2, log.Errors.Count);
        Assert.Equal("newer", s.GetString("GameDatas"));
        Assert.Equal("good", new KeyValueStore(StorePath, new MemoryLogSink()).GetString("GameDatas"));
        Directory.Delete(StorePath + ".tmp");
        Assert.True(s.Flush());
        Assert.Equal("newer", new KeyValueStore(StorePath, new MemoryLogSink()).GetString("GameDatas"));
    }

    [Fact]
    public void An_unwritable_directory_keeps_the_values_and_is_an_error_each_time()
    {
        if (OperatingSystem.IsWindows() || Environment.UserName == "root") return; // root writes anywhere
        var log = new MemoryLogSink();
        var s = new KeyValueStore(StorePath, log);
        // Without write permission on the directory no temporary file can be created in it. The
        // finally block gives the permission back, since Dispose could not delete the store file
        // otherwise.
        File.SetUnixFileMode(_dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            s.SetInt("x", 1);
            Assert.False(s.Flush());
            Assert.False(s.Flush());
            Assert.Equal(2, log.Errors.Count);
            Assert.Equal(1, s.GetInt("x"));
        }
        finally { File.SetUnixFileMode(_dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); }
    }

    public static TheoryData<string> ReadFailures => new() { "permission", "disk", "mode 000", "named pipe" };

    [Theory]
    [MemberData(nameof(ReadFailures))]
    public void A_store_that_exists_but_cannot_be_read_is_never_replaced_and_the_run_saves_nothing(string failure)
    {
        const string progress = "{\"GameDatas\":\"{\\\"levelInd\\\":4}\"}";
        File.WriteAllText(StorePath, progress);
        // The first two cases fail through an injected read function; the other two leave it null
        // and put a real obstacle on the disk instead.
        Func<string, byte[]>? read = failure switch
        {
            "permission" => _ => throw new UnauthorizedAccessException("Access to the path is denied."),
            "disk" => _ => throw new IOException("Input/output error"),
            _ => null,
        };
        if (failure == "mode 000")
        {
            if (OperatingSystem.IsWindows() || Environment.UserName == "root") return; // root reads anything
            File.SetUnixFileMode(StorePath, UnixFileMode.None);
        }
        // Where the progress file lies at the end: the store path itself, except in the pipe case,
        // where it is moved away so that a pipe can take its place.
        string kept = StorePath;
        if (failure == "named pipe")
        {
            // Reading a pipe with no writer would wait for ever; the store must not even open it.
            if (!OperatingSystem.IsLinux()) return;
            kept = Path.Combine(_dir, "pipe.json");
            File.Move(StorePath, kept);
            using (var mk = System.Diagnostics.Process.Start("mkfifo", StorePath)) mk.WaitForExit();
        }
        var log = new MemoryLogSink();
        try
        {
            var s = new KeyValueStore(StorePath, log, read);
            // SavingOffReason is set while loading, and from then on Flush returns false without
            // logging an error, unlike a write that fails.
            Assert.NotNull(s.SavingOffReason);
            Assert.False(s.HasKey("GameDatas"));
            Assert.Contains("without saving", Assert.Single(log.Warnings));

            s.SetString("GameDatas", "{\"levelInd\":1}");
            Assert.False(s.Flush());
            Assert.False(s.Flush());
            Assert.Empty(log.Errors);
            Assert.Single(log.Warnings); // said once
            // Moving aside is for content that was read and made no sense; here nothing was read,
            // so the file must stay where it is.
            Assert.Null(s.MovedAsidePath);
        }
        finally
        {
            // The permission has to come back before the progress can be read below.
            if (failure == "mode 000") File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Assert.Equal(progress, File.ReadAllText(kept));
        // One file is the untouched store; the pipe case has two, the pipe and the moved progress.
        // A leftover temporary file would raise the count.
        Assert.Equal(failure == "named pipe" ? 2 : 1, Directory.GetFiles(_dir).Length);
    }

    public static TheoryData<string> Links => new() { "absolute", "relative", "link to a link" };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_linked_store_is_saved_where_the_link_points_and_stays_a_link(string link)
    {
        // A store kept in a synced folder, reached through a link in the data folder.
        string synced = Directory.CreateDirectory(Path.Combine(_dir, "synced")).FullName;
        string target = Path.Combine(synced, "progress.json");
        File.WriteAllText(target, "{\"GameDatas\":\"{\\\"levelInd\\\":9}\"}");
        string data = Directory.CreateDirectory(Path.Combine(_dir, "data")).FullName;
        string store = Path.Combine(data, "store.json");
        switch (link)
        {
            case "absolute": File.CreateSymbolicLink(store, target); break;
            // A relative link is resolved from the folder that holds it, so this one leads from
            // data up and into synced.
            case "relative": File.CreateSymbolicLink(store, Path.Combine("..", "synced", "progress.json")); break;
            default:
                // Two hops: store.json points to current.json, which points to progress.json.
                File.CreateSymbolicLink(Path.Combine(synced, "current.json"), "progress.json");
                File.CreateSymbolicLink(store, Path.Combine(synced, "current.json"));
                break;
        }
        string linkText = new FileInfo(store).LinkTarget!;

        var log = new MemoryLogSink();
        var s = new KeyValueStore(store, log);
        Assert.Equal("{\"levelInd\":9}", s.GetString("GameDatas"));
        s.SetString("GameDatas", "{\"levelInd\":10}");
        Assert.True(s.Flush());
        Assert.True(s.Flush());

        Assert.Equal(linkText, new FileInfo(store).LinkTarget);
        // Opening the target directly, not through the link, shows that the save landed in the
        // real file.
        Assert.Equal("{\"levelInd\":10}", new KeyValueStore(target, log).GetString("GameDatas"));
        // Neither folder may keep a temporary file, and the data folder must still hold the link
        // alone.
        Assert.Equal(new[] { "store.json" }, Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
        Assert.DoesNotContain(Directory.GetFiles(synced), f => f.EndsWith(".tmp"));
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_link_to_nothing_is_refused_and_left_as_it_is()
    {
        // The folder "gone" does not exist, so the link dangles. The store must treat this as a
        // reason not to save, and not as a first run that may create the folder and a new file.
        string nowhere = Path.Combine(_dir, "gone", "store.json");
        File.CreateSymbolicLink(StorePath, nowhere);
        var log = new MemoryLogSink();
        var s = new KeyValueStore(StorePath, log);
        Assert.NotNull(s.SavingOffReason);
        s.SetString("GameDatas", "{}");
        Assert.False(s.Flush());
        Assert.Equal(nowhere, new FileInfo(StorePath).LinkTarget);
        Assert.False(Directory.Exists(Path.Combine(_dir, "gone")));
        Assert.Contains("without saving", Assert.Single(log.Warnings));
    }
}
