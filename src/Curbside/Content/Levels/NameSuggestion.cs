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

    // Edits between two names, a swap of neighbours counting as one ("lenght" is one from "length").
    private static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (int j = 0; j <= b.Length; j++) d[0, j] = j;
        for (int i = 1; i <= a.Length; i++)
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1]) d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        return d[a.Length, b.Length];
    }
}
