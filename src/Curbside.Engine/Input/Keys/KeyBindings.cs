namespace Curbside.Engine;

/// <summary>
/// The keys the player chose for the game's button actions, each known by its default key (the key its buttons are
/// built with): the interface clicks a button by the key chosen for its default (<see cref="KeyFor"/>), the default
/// key itself then clicks nothing, and key caps show the chosen key. Other readers of keys (steering, the testing
/// keys) are not moved. A key that another action has, or that is kept for something else, is refused, naming it.
/// </summary>
public sealed class KeyBindings
{
    private readonly List<KeyAction> _actions = new();
    private readonly List<Key> _chosen = new();

    /// <summary>Changes with every binding made or undone (prompts redraw their keys then).</summary>
    public int Version { get; private set; }

    /// <summary>The actions that can be given keys, in the order the game listed them.</summary>
    public IReadOnlyList<KeyAction> Actions => _actions;

    /// <summary>Keys no action may take, each with what it is kept for.</summary>
    public List<(Key Key, string For)> Reserved { get; } = [(Key.Escape, "backing out")];

    /// <summary>Lists the actions (replacing any list before, every key back to its default).</summary>
    public void SetActions(IEnumerable<KeyAction> actions)
    {
        _actions.Clear();
        _chosen.Clear();
        foreach (var a in actions) { _actions.Add(a); _chosen.Add(a.Default); }
        Rebuild();
    }

    /// <summary>The key pressed now for the action whose default key is <paramref name="action"/> (itself when it is no action's).</summary>
    public Key KeyFor(Key action)
    {
        int i = IndexOf(action);
        return i < 0 ? action : _chosen[i];
    }

    /// <summary>
    /// Gives the action whose default key is <paramref name="action"/> the key <paramref name="chosen"/>; false, with
    /// <paramref name="refusal"/> naming the action that has the key, when another action holds it (or it is reserved).
    /// </summary>
    public bool Bind(Key action, Key chosen, out string? refusal)
    {
        refusal = null;
        int i = IndexOf(action);
        if (i < 0 || chosen == Key.None) { refusal = $"{action} is no action's key"; return false; }
        foreach (var (key, use) in Reserved)
            if (key == chosen && chosen != action) { refusal = $"{Name(chosen)} is kept for {use}"; return false; }
        for (int j = 0; j < _chosen.Count; j++)
            if (j != i && _chosen[j] == chosen)
            {
                refusal = $"{Name(chosen)} is already the key of {_actions[j].Name}";
                return false;
            }
        _chosen[i] = chosen;
        Rebuild();
        return true;
    }

    /// <summary>Every action back to its default key.</summary>
    public void Reset()
    {
        for (int i = 0; i < _chosen.Count; i++) _chosen[i] = _actions[i].Default;
        Rebuild();
    }

    /// <summary>The chosen keys that differ from the defaults, as "T:G,F:K" (what the store keeps).</summary>
    public string Save()
    {
        var parts = new List<string>();
        for (int i = 0; i < _actions.Count; i++)
            if (_chosen[i] != _actions[i].Default) parts.Add($"{_actions[i].Default}:{_chosen[i]}");
        return string.Join(",", parts);
    }

    /// <summary>Binds what <see cref="Save"/> wrote, in any order; unknown names, non-actions and clashes are skipped and named in the result.</summary>
    public List<string> Load(string text)
    {
        var skipped = new List<string>();
        var pending = new List<(string Part, Key Action, Key Chosen)>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pair = part.Split(':');
            if (pair.Length == 2 && Enum.TryParse<Key>(pair[0], out var action) && Enum.TryParse<Key>(pair[1], out var chosen)) pending.Add((part, action, chosen));
            else skipped.Add(part);
        }
        // A key freed by one binding may be taken by another listed before it: passes until nothing more binds.
        for (bool bound = true; bound && pending.Count > 0;)
        {
            bound = false;
            for (int i = 0; i < pending.Count; i++)
                if (Bind(pending[i].Action, pending[i].Chosen, out _)) { pending.RemoveAt(i--); bound = true; }
        }
        foreach (var p in pending) skipped.Add(p.Part);
        return skipped;
    }

    /// <summary>A key's short name as a key cap shows it ("1" for the digit keys).</summary>
    public static string Name(Key k) => k switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (k - Key.D0))).ToString(),
        Key.Left => "<", Key.Right => ">", Key.Escape => "Esc", Key.LeftShift => "Shift", Key.LeftControl => "Ctrl",
        _ => k.ToString(),
    };

    private int IndexOf(Key action)
    {
        for (int i = 0; i < _actions.Count; i++) if (_actions[i].Default == action) return i;
        return -1;
    }

    private void Rebuild() => Version++;
}
