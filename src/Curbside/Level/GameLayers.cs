using Curbside.Engine;

namespace Curbside.Level;

/// <summary>The game's physics layers, beside the engine's <see cref="Layers.Default"/>.</summary>
public static class GameLayers
{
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

    /// <summary>Names the game's layers in the engine's table; the game's boot calls it (again: harmless).</summary>
    public static void Name()
    {
        Layers.Name(Breakable, nameof(Breakable));
        Layers.Name(Collectible, nameof(Collectible));
        Layers.Name(Obstacle, nameof(Obstacle));
        Layers.Name(HandTrigger, nameof(HandTrigger));
        Layers.Name(Key, nameof(Key));
        Layers.Name(Enemy, nameof(Enemy));
        Layers.Name(KnockDown, nameof(KnockDown));
    }
}
