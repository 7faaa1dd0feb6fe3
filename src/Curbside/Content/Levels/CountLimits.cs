namespace Curbside.Content.Levels;

/// <summary>
/// The most entries a level file's open-ended lists may hold, far above any level worth playing. A file beyond one is
/// refused with one problem naming the list, before any entry of it is read: no file builds a level that stalls play,
/// and no check prints a line per entry. The lists a kind bounds with its own rules (a runner's rails and people, a
/// zombie stage's zombies, a beauty track's items…) keep those limits.
/// </summary>
public static class CountLimits
{
    /// <summary>A parking street's cars, and the props one car shows.</summary>
    public const int Cars = 100, CarProps = 32;
    /// <summary>Props along a street or a walk, in any level.</summary>
    public const int Decor = 200;
    /// <summary>A ufo walk's pickups and money.</summary>
    public const int Pickups = 1_000, Money = 1_000;
    /// <summary>Breakables of a ufo field or a runner track.</summary>
    public const int Breakables = 1_000;

    /// <summary>Adds a problem for each list of <paramref name="lv"/> beyond its limit; true when there was one.</summary>
    public static bool Reject(LevelData lv, List<LevelProblem> problems)
    {
        int before = problems.Count;
        void Over(int? car, string field, int? count, int limit)
        {
            if (count > limit)
                problems.Add(new LevelProblem(lv.SourceFile, lv.IsExtra ? null : lv.Level, car, field,
                    $"{count} entries; a level file may hold at most {limit}", lv.Extra));
        }
        Over(null, "cars", lv.Cars?.Count, Cars);
        if (lv.Cars is { Count: <= Cars } cars)
            for (int i = 0; i < cars.Count; i++) Over(i, "props", cars[i]?.Props?.Count, CarProps);
        Over(null, "decor", lv.Decor?.Count, Decor);
        Over(null, "pickups", lv.Pickups?.Count, Pickups);
        Over(null, "money", lv.Money?.Count, Money);
        Over(null, "breakables", lv.Breakables?.Count, Breakables);
        return problems.Count > before;
    }
}
