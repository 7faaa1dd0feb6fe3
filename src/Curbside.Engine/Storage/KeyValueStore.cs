using System.Text;
using System.Text.Json;

namespace Curbside.Engine;

/// <summary>
/// The key-value store kept as one JSON object in a file (or only in memory when no path is given).
/// Writes go to a temporary file that is flushed and renamed over the old one, so a crash mid-write keeps the
/// previous save. A file that cannot be parsed is moved aside under a new name, never overwritten; a file that exists
/// but cannot be read at all (no permission, a disk error) is left where it is and this store does not save in this run.
/// </summary>
public sealed class KeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly ILogSink _log;
    private readonly Func<string, byte[]> _readFile;
    private readonly FileSteps _writeSteps;

    /// <param name="path">The store file; null keeps the store in memory only.</param>
    /// <param name="log">Where problems with the file are told.</param>
    /// <param name="readFile">Reads the whole file (tests pass one that fails); null reads it from disk.</param>
    /// <param name="writeSteps">The file operations of a save (tests watch their order); null writes to disk.</param>
    public KeyValueStore(string? path, ILogSink log, Func<string, byte[]>? readFile = null, FileSteps? writeSteps = null)
    {
        _path = path;
        _log = log;
        _readFile = readFile ?? File.ReadAllBytes;
        _writeSteps = writeSteps ?? FileSteps.Disk;
        if (path != null) Load(path);
    }

    public string? SavingOffReason { get; private set; }

    public int FlushCount { get; private set; }
    /// <summary>Where an unreadable store file was moved, if that happened at load.</summary>
    public string? MovedAsidePath { get; private set; }
    public IReadOnlyDictionary<string, object> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetString(string key, string value) => _values[key] = value ?? "";
    public void SetInt(string key, int value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);

    public bool Flush()
    {
        if (_path == null) { FlushCount++; return true; }
        if (SavingOffReason != null) return false;
        try
        {
            AtomicFile.Write(_path, Serialize(), _writeSteps);
            FlushCount++;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Progress cannot be saved to {_path}: {ex.Message}. The last good save is kept.");
            return false;
        }
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (k, v) in _values)
            {
                if (v is int i) w.WriteNumber(k, i);
                else w.WriteString(k, (string)v);
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private void Load(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return;
            // Opening a named pipe waits for a writer: the store is read only from a regular file.
            if (FileKind.IsRegularFile(path, out _) == false) throw new IOException("it is not a regular file");
            bytes = _readFile(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SavingOffReason = $"the saved data {path} cannot be read ({ex.Message})";
            _log.Warning($"Cannot read the saved data {path}: {ex.Message}. The game plays from the start without saving, "
                + "so that the file is not replaced; make it readable and start again to carry on from it.");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 64 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String: _values[p.Name] = p.Value.GetString()!; break;
                    case JsonValueKind.Number when p.Value.TryGetInt32(out int i): _values[p.Name] = i; break;
                    default: _log.Warning($"{path}: key \"{p.Name}\" holds neither a string nor an integer and is ignored."); break;
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or DecoderFallbackException or InvalidOperationException)
        {
            _values.Clear();
            MovedAsidePath = AtomicFile.MoveAside(path, _log);
            _log.Warning($"The saved data {path} is not valid JSON ({ex.Message}); it was kept as {MovedAsidePath ?? "(could not be moved)"} and the game starts with an empty store.");
        }
    }
}
