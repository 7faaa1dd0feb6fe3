namespace Curbside.Desktop;

/// <summary>What the command line asked for about level files: check them, list them, play another folder, shoot a car.</summary>
public sealed record LevelOptions
{
    /// <summary>Check the level files and exit (0 clean, 1 on any problem).</summary>
    public bool Validate { get; init; }
    /// <summary>Print the levels and exit.</summary>
    public bool List { get; init; }
    /// <summary>With <see cref="List"/>: as a JSON array.</summary>
    public bool Json { get; init; }
    /// <summary>The folder of level files to check, list or play; null takes the shipped levels.</summary>
    public string? Directory { get; init; }
    /// <summary>Play every level headless and check the screen's layout at each car (0 clean, 1 on any problem).</summary>
    public bool CheckLayout { get; init; }
    /// <summary>Hidden: walk the level to this car (from 1), hold its close-up and quit (with --screenshot: a picture of it).</summary>
    public int? ShotCar { get; init; }
    /// <summary>Hidden: with <see cref="ShotCar"/>, wait for this moment of the encounter instead of the close-up.</summary>
    public Layout.EncounterPhase? ShotPhase { get; init; }
}
