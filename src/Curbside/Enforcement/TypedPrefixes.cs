using System.Collections.Concurrent;

namespace Curbside.Enforcement;

/// <summary>
/// Every stage of a typed text, made once per text: entry k is what is shown after the first k characters of the
/// raw text were typed, with the two characters backslash and n read as a line break.
/// </summary>
public static class TypedPrefixes
{
    // Bubble texts come from a fixed set of lines, so after each line's first showing typing allocates nothing.
    private static readonly ConcurrentDictionary<string, string[]> Cache = new(StringComparer.Ordinal);
    private const int MaxTexts = 512;

    /// <summary>The stages of <paramref name="text"/>, indexed by the raw characters typed (0 … its length).</summary>
    public static string[] Of(string text)
    {
        if (Cache.TryGetValue(text, out var stages)) return stages;
        stages = Make(text);
        return Cache.Count < MaxTexts ? Cache.GetOrAdd(text, stages) : stages;
    }

    private static string[] Make(string text)
    {
        var stages = new string[text.Length + 1];
        var shown = new System.Text.StringBuilder(text.Length);
        stages[0] = "";
        for (int i = 0; i < text.Length;)
        {
            if (text[i] == '\\' && i + 1 < text.Length && text[i + 1] == 'n')
            {
                shown.Append('\n');
                stages[i + 1] = stages[i];
                i += 2;
            }
            else
            {
                shown.Append(text[i]);
                i++;
            }
            stages[i] = shown.ToString();
        }
        return stages;
    }
}
