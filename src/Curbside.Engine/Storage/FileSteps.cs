namespace Curbside.Engine;

/// <summary>
/// The file operations of <see cref="AtomicFile.Write"/>, one member each, in the order it makes them: write the
/// temporary file, flush it to disk, close it, rename it over the target. <see cref="Disk"/> does them; a test derives
/// from it to watch the order (a save that skips the flush can be lost to a power cut right after it).
/// </summary>
public class FileSteps
{
    /// <summary>The real operations on the file system.</summary>
    public static readonly FileSteps Disk = new();

    /// <summary>Creates (or truncates) <paramref name="tmp"/> with <paramref name="options"/> and writes all of <paramref name="bytes"/>.</summary>
    public virtual FileStream WriteTemp(string tmp, FileStreamOptions options, byte[] bytes)
    {
        var fs = new FileStream(tmp, options);
        try { fs.Write(bytes); }
        catch { fs.Dispose(); throw; }
        return fs;
    }

    /// <summary>Waits until the bytes written are on the disk itself, not only in the system's cache.</summary>
    public virtual void FlushToDisk(FileStream fs) => fs.Flush(flushToDisk: true);

    /// <summary>Closes the temporary file.</summary>
    public virtual void Close(FileStream fs) => fs.Dispose();

    /// <summary>Renames the temporary file over the target, in one step.</summary>
    public virtual void Rename(string tmp, string path) => File.Move(tmp, path, overwrite: true);
}
