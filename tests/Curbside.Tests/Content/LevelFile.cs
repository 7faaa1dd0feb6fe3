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

    /// <summary>
    /// The good file <paramref name="good"/> with <paramref name="from"/> replaced by <paramref name="to"/>, read as
    /// <paramref name="file"/>, is refused, and one of its problems is on <paramref name="field"/>: its text begins with the file,
    /// where the field lies (<c>extra NAME</c>, <c>level N</c>, <c>level N: car M</c>; null for text that is no level at
    /// all) and the field, and its message holds <paramref name="words"/>.
    /// </summary>
    public static void AssertBadField(string good, string from, string to, string file, string? where, string field, string words)
    {
        Assert.Contains(from, good);
        var problems = Parse(good.Replace(from, to), file, out var level);
        Assert.Null(level);
        var p = Assert.Single(problems, p => p.Field == field);
        Assert.True(p.Message.Contains(words), p.ToString());
        Assert.StartsWith(where == null ? $"{file}: {field}: " : $"{file}: {where}: {field}: ", p.ToString());
    }
}
