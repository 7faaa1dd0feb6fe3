using Curbside.Bot;

namespace Curbside.Extras.Zombies;

/// <summary>The zombies extra's counters in the report.</summary>
/// <param name="JoystickFrames">Frames of play in which the stick or the keys pushed the officer.</param>
/// <param name="Moved">Metres the officer walked by the stick.</param>
/// <param name="Zombies">Zombies of every stage of the file.</param>
/// <param name="Killed">Zombies that died.</param>
/// <param name="ActiveZombiesAtEnd">The open stage's active zombies at the end.</param>
/// <param name="GroupCallbacks">Stage groups whose script ran once all their zombies were dead.</param>
/// <param name="Eaten">A zombie ate the officer.</param>
/// <param name="FailedBy">What failed the level ("Zombie"), or null.</param>
/// <param name="Sfx">How often each zombie-stage sound played, by number.</param>
public sealed record ZombiesTemplateRecord(
    int JoystickFrames, double Moved, int Zombies, int Killed, int ActiveZombiesAtEnd, int GroupCallbacks, bool Eaten,
    int HeadShots, int ArmourDropped, int LimbsBroken, string? FailedBy, int ThunderFlashes, IReadOnlyDictionary<string, int> Sfx,
    int ShotsFired, int ShotsHit);
