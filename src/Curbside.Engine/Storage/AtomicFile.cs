namespace Curbside.Engine;

/// <summary>
/// Whole-file writes that a crash cannot tear: a temporary file next to the target, flushed to disk, then renamed
/// over it. New files are readable and writable by their user only. A path that is a symbolic link to a file is
/// written where the link points (the temporary file beside that file), so the link stays a link.
/// </summary>
public static class AtomicFile
{
    /// <summary>Read and write for the owner, nothing for anyone else.</summary>
    public const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Replaces <paramref name="path"/> (or the file it links to) with <paramref name="bytes"/>; its folder is created.
    /// </summary>
    /// <exception cref="IOException">The file could not be written; the old one, if any, is unchanged.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    /// <param name="steps">the file operations made; null: <see cref="FileSteps.Disk"/>.</param>
    public static void Write(string path, byte[] bytes, FileSteps? steps = null)
    {
        steps ??= FileSteps.Disk;
        path = WherePointed(path);
        string tmp = path + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UserOnly;
            var fs = steps.WriteTemp(tmp, options, bytes);
            try { steps.FlushToDisk(fs); }
            finally { steps.Close(fs); }
            steps.Rename(tmp, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    // Renaming over a link would replace the link by a plain file and leave the file it pointed to (in a synced folder,
    // say) with the old contents. A link to nothing (or to a folder) is not followed: nothing is created where it points.
    private static string WherePointed(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget == null) return path;
        return info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo { Exists: true } target ? target.FullName : path;
    }

    /// <summary>Moves an unreadable file aside under a new name (never overwriting); null when it could not be moved.</summary>
    public static string? MoveAside(string path, ILogSink log)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss");
        for (int n = 0; n < 1000; n++)
        {
            string candidate = n == 0 ? $"{path}.unreadable-{stamp}" : $"{path}.unreadable-{stamp}-{n}";
            if (File.Exists(candidate)) continue;
            try { File.Move(path, candidate); return candidate; }
            catch (IOException) when (File.Exists(candidate)) { }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Cannot move {path} aside: {ex.Message}");
                return null;
            }
        }
        return null;
    }
}
