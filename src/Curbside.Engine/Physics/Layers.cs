namespace Curbside.Engine;

/// <summary>
/// The physics layers. Every object has a layer (<see cref="GameObject.Layer"/>, 0 to 31); triggers read it beside
/// the tag, and ray casts are filtered by a <see cref="LayerMask"/> of layers. The engine names only
/// <see cref="Default"/>; a game declares its own layers and names them here once as it starts (<see cref="Name"/>),
/// so that masks can be built from names and logs can say them.
/// </summary>
public static class Layers
{
    /// <summary>How many layers there are; a layer is 0 to <c>Count - 1</c>, one bit of a mask each.</summary>
    public const int Count = 32;

    /// <summary>The layer of every object that is given none.</summary>
    public const int Default = 0;

    private static readonly string?[] Names = MakeNames();
    private static readonly object Gate = new();

    private static string?[] MakeNames()
    {
        var names = new string?[Count];
        names[Default] = nameof(Default);
        return names;
    }

    /// <summary>
    /// Names <paramref name="layer"/> (1 to 31) <paramref name="name"/>. Naming a layer again with the same name does
    /// nothing (a game may boot more than once in a process); another name for a named layer, a name another layer
    /// has, an empty name or a layer outside 1..31 is an error.
    /// </summary>
    public static void Name(int layer, string name)
    {
        if (layer is < 1 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A game's layer is 1 to 31 (0 is the default layer).");
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A layer needs a name.", nameof(name));
        lock (Gate)
        {
            if (Names[layer] == name) return;
            if (Names[layer] is { } other) throw new InvalidOperationException($"Layer {layer} is already named '{other}', not '{name}'.");
            int taken = Array.IndexOf(Names, name);
            if (taken >= 0) throw new InvalidOperationException($"The name '{name}' is already layer {taken}'s, not layer {layer}'s.");
            Names[layer] = name;
        }
    }

    /// <summary>The layer with this name (case matters), or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" for an unnamed layer or a number outside 0..31.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] ?? "" : "";
}
