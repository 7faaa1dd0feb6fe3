/*
 * Loads the shipped level folder on first use and shares the result between tests, which must
 * therefore not change it.
 */
using Curbside.Content;
using Curbside.Content.Levels;

namespace Curbside.Tests.Content.Levels;

/// <summary>The level files shipped with the game, loaded once.</summary>
internal static class ShippedLevels
{
    public static string Directory => Path.Combine(GameBootstrap.DefaultContentDirectory, GameBootstrap.LevelsFolder);

    /// <summary>
    /// Load problems are dropped here; the loader and rules tests assert that there are none.
    /// </summary>
    private static readonly Lazy<List<LevelData>> Loaded = new(() => LevelLoader.LoadDirectory(Directory).Levels);

    public static IReadOnlyList<LevelData> All => Loaded.Value;

    public static IEnumerable<CarData> Cars => All.SelectMany(l => l.Cars);
}
