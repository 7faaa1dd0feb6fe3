using System.Text;
using System.Text.Json;

namespace Curbside.Engine;

/// <summary>
/// The key-value store kept as one JSON object in a file (or only in memory when no path is given).
/// Writes go to a temporary file that is flushed and renamed over the old one, so a crash mid-write keeps the
/// previous save. A file that cannot be parsed is moved aside under a new name, never overwritten.
/// </summary>
public sealed class KeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly ILogSink _log;
    private bool _warnedUnwritable;

    public KeyValueStore(string? path, ILogSink log)
    {
        _path = path;
        _log = log;
        if (path != null) Load(path);
    }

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
        try
        {
            AtomicFile.Write(_path, Serialize());
            FlushCount++;
            _warnedUnwritable = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_warnedUnwritable)
            {
                _warnedUnwritable = true;
                _log.Warning($"Progress cannot be saved to {_path}: {ex.Message}. The last good save is kept.");
            }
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
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Cannot read the saved data {path}: {ex.Message}. Starting with an empty store.");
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
