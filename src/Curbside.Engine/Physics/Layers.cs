namespace Curbside.Engine;

/// <summary>
/// The physics layers by name. Every object has a layer (<see cref="GameObject.Layer"/>, 0 to 31); triggers read it
/// beside the tag, and ray casts are filtered by a <see cref="LayerMask"/> of layers.
/// The table is fixed: a layer is named here once, and content refers to it by that name.
/// </summary>
public static class Layers
{
    /// <summary>How many layers there are; a layer is 0 to <c>Count - 1</c>, one bit of a mask each.</summary>
    public const int Count = 32;

    public const int Default = 0;
    /// <summary>Obstacles that break when hit: the fleet's crashes, the track's obstacles.</summary>
    public const int Breakable = 1;
    /// <summary>Items the hand picks up.</summary>
    public const int Collectible = 2;
    /// <summary>Items that break a nail.</summary>
    public const int Obstacle = 3;
    /// <summary>Volumes that open and close the hand.</summary>
    public const int HandTrigger = 4;
    /// <summary>The keys of a keypad, found by a ray from the camera.</summary>
    public const int Key = 5;
    /// <summary>The hit volumes of enemies' body parts, found by a weapon's ray from the camera.</summary>
    public const int Enemy = 6;
    /// <summary>Solids that knock the runner down when they meet its head.</summary>
    public const int KnockDown = 30;

    private static readonly string?[] Names = MakeNames();

    private static string?[] MakeNames()
    {
        var names = new string?[Count];
        names[Default] = nameof(Default);
        names[Breakable] = nameof(Breakable);
        names[Collectible] = nameof(Collectible);
        names[Obstacle] = nameof(Obstacle);
        names[HandTrigger] = nameof(HandTrigger);
        names[Key] = nameof(Key);
        names[Enemy] = nameof(Enemy);
        names[KnockDown] = nameof(KnockDown);
        return names;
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
