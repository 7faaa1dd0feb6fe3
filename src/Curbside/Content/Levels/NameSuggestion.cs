namespace Curbside.Content.Levels;

/// <summary>"did you mean Karen?": the nearest of the known names to a misspelt one, when it is near enough.</summary>
public static class NameSuggestion
{
    /// <summary>"; did you mean X?" for the known name within a few edits of <paramref name="name"/>, else "".</summary>
    public static string DidYouMean(string name, IEnumerable<string> known)
    {
        string? best = null;
        int bestDistance = int.MaxValue;
        foreach (var k in known)
        {
            int d = Distance(name.ToLowerInvariant(), k.ToLowerInvariant());
            if (d < bestDistance) { best = k; bestDistance = d; }
        }
        // A third of the name's letters at most (at least one): "Karren" finds Karen, "xyz" finds nothing.
        int allowed = Math.Max(1, name.Length / 3);
        return best != null && bestDistance <= allowed && best != name ? $"; did you mean {best}?" : "";
    }

    private static int Distance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) row[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}
