using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// The keys the player chose for the career's buttons, kept in the store beside the player record under
/// <see cref="StoreKey"/> (only the ones changed, as "T:G"); a save without it plays with the default keys, and a
/// stored binding that no longer fits (a clash, an unknown key) is skipped with a warning.
/// </summary>
public static class KeySettings
{
    public const string StoreKey = "KeyBindings";

    /// <summary>The actions a player may give keys, as their buttons name them, with the keys they are built with.</summary>
    public static readonly KeyAction[] Actions =
    [
        new("LOOKS FINE", Key.F), new("ISSUE TICKET", Key.T), new("DETECTIVE", Key.D), new("PUT AWAY", Key.H),
        new("PAUSE", Key.P), new("START", Key.Space),
    ];

    private static readonly (Key, string)[] Kept =
    [
        (Key.D1, "the device's options"), (Key.D2, "the device's options"), (Key.D3, "the device's options"),
        (Key.Left, "the answers"), (Key.Right, "the answers"), (Key.Up, "steering"), (Key.Down, "steering"),
        (Key.W, "steering"), (Key.A, "steering"), (Key.S, "steering"), (Key.J, "the testing keys"), (Key.Y, "the testing keys"),
        (Key.R, "restarting"), (Key.M, "the menu"),
    ];

    /// <summary>Lists the actions and binds the stored keys (at start-up).</summary>
    public static void Apply(Runtime rt)
    {
        var bindings = rt.Input.Bindings;
        bindings.SetActions(Actions);
        foreach (var kept in Kept) bindings.Reserved.Add(kept);
        foreach (var skipped in bindings.Load(rt.Store.GetString(StoreKey)))
            rt.Log.Warning($"store: the key binding '{skipped}' of {StoreKey} does not fit and is left at its default");
    }

    /// <summary>Binds and stores; false with the refusal (naming the action or use that has the key) when it clashes.</summary>
    public static bool Bind(Runtime rt, Key action, Key chosen, out string? refusal)
    {
        if (!rt.Input.Bindings.Bind(action, chosen, out refusal)) return false;
        rt.Store.SetString(StoreKey, rt.Input.Bindings.Save());
        return true;
    }

    /// <summary>Every action back to its default key, stored.</summary>
    public static void Reset(Runtime rt)
    {
        rt.Input.Bindings.Reset();
        rt.Store.SetString(StoreKey, "");
    }
}
