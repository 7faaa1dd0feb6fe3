using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>The game's static tables and helpers; this part holds the anonymous user identifier.</summary>
public static partial class GameTables
{
    /// <summary>Store key of the anonymous user identifier.</summary>
    public const string UserIdKey = "VEXO_USER_ID";

    /// <summary>
    /// The anonymous user identifier reported by analytics: 32 lowercase hexadecimal digits, made and stored
    /// (and written to disk) on the first request, the same text on every later one. Uses the current runtime's store.
    /// </summary>
    /// <exception cref="InvalidOperationException">No runtime is current on this thread.</exception>
    public static string GetUserId()
    {
        var store = (Runtime.Current ?? throw new InvalidOperationException("The user identifier needs a running game: no runtime is current.")).Store;
        if (store.HasKey(UserIdKey)) return store.GetString(UserIdKey);
        string id = Guid.NewGuid().ToString("D").Replace("-", "", StringComparison.Ordinal);
        store.SetString(UserIdKey, id);
        store.Flush();
        return id;
    }
}
