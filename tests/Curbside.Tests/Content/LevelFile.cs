using Curbside.Content.Levels;

namespace Curbside.Tests.Content;

/// <summary>Level files read from text in the tests, as the loader reads them from disk.</summary>
internal static class LevelFile
{
    /// <summary>Reads <paramref name="json"/> as the file named <paramref name="file"/>; returns what was wrong with it.</summary>
    public static List<LevelProblem> Parse(string json, string file, out LevelData? level)
    {
        var problems = new List<LevelProblem>();
        level = LevelLoader.Parse(json, file, problems);
        return problems;
    }
}
