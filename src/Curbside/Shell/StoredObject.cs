using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// A JSON object kept as one text under its own key of the store, beside the player record. A store without the key
/// reads as empty; a text that is not a JSON object is kept aside under the key + ".unreadable" (".2", ".3"… when one
/// is kept there already, the same text once) with a warning, and reads as empty.
/// </summary>
public static class StoredObject
{
    /// <summary>Where an unreadable text of <paramref name="key"/> is kept first.</summary>
    public static string UnreadableKey(string key) => key + ".unreadable";

    /// <summary>The object under <paramref name="key"/>, or null when there is none (or it could not be read: <paramref name="what"/> names it in the warning).</summary>
    public static JsonObject? Read(IKeyValueStore store, string key, ILogSink? log, string what)
    {
        if (!store.HasKey(key)) return null;
        string text = store.GetString(key);
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            root = null;
        }
        if (root != null) return root;
        string keptAs = KeepAside(store, key, text);
        log?.Warning($"The saved {what} cannot be read; they start afresh (the old text is kept under \"{keptAs}\").");
        return null;
    }

    private static string KeepAside(IKeyValueStore store, string key, string text)
    {
        string aside = UnreadableKey(key);
        for (int n = 2; store.HasKey(aside) && store.GetString(aside) != text; n++)
            aside = UnreadableKey(key) + "." + n.ToString(CultureInfo.InvariantCulture);
        store.SetString(aside, text);
        return aside;
    }
}
