/*
 * Turns one good text into a lazy sequence of byte arrays, cycling through eight kinds of damage
 * by case index. All draws come from one seeded Random in order, so an added or removed draw
 * changes the cases after it. A case is not sure to be invalid, so callers must accept readable
 * results too.
 */
using System.Text;

namespace Curbside.Tests.Robustness;

/// <summary>Seeded mutations of a good input: truncations, bit flips, wrong types, huge numbers, deep nesting, invalid UTF-8.</summary>
internal static class Mutator
{
    public static IEnumerable<byte[]> Cases(string good, int count, int seed)
    {
        var rnd = new Random(seed);
        var bytes = Encoding.UTF8.GetBytes(good);
        // The kinds take equal turns: 2000 cases give 250 of each, and kind 7 lands in the default
        // branch.
        for (int i = 0; i < count; i++) yield return Mutate(bytes, good, rnd, i % 8);
    }

    private static byte[] Mutate(byte[] good, string text, Random rnd, int kind)
    {
        switch (kind)
        {
            // Next excludes its upper bound, so the cut drops at least the last byte and may leave
            // nothing.
            case 0: return good[..rnd.Next(good.Length)];
            case 1:
            {
                var b = (byte[])good.Clone();
                // One to four single-bit flips; two that hit the same bit cancel out.
                for (int k = 0, n = 1 + rnd.Next(4); k < n; k++) b[rnd.Next(b.Length)] ^= (byte)(1 << rnd.Next(8));
                return b;
            }
            case 2: return Encoding.UTF8.GetBytes(ReplaceValue(text, rnd, "\"text\""));
            case 3: return Encoding.UTF8.GetBytes(ReplaceValue(text, rnd, rnd.Next(2) == 0 ? "99999999999999999999" : "-1e308"));
            case 4: return Encoding.UTF8.GetBytes(ReplaceValue(text, rnd, new string('[', 200) + new string(']', 200)));
            case 5:
            {
                var b = (byte[])good.Clone();
                int at = rnd.Next(b.Length);
                b[at] = (byte)(0x80 | rnd.Next(0x40)); // a lone continuation byte
                // 0xFF never occurs in UTF-8. When the first changed byte is the last one, there
                // is no room for it.
                if (at + 1 < b.Length) b[at + 1] = 0xFF;
                return b;
            }
            case 6: return Encoding.UTF8.GetBytes(ReplaceValue(text, rnd, rnd.Next(3) switch { 0 => "null", 1 => "{}", _ => "true" }));
            default:
            {
                // Splice two random pieces of the text together.
                int a = rnd.Next(text.Length), c = rnd.Next(text.Length);
                // With cuts at 4 and 10, characters 4 to 9 are dropped and the first 4 are
                // repeated at the end.
                return Encoding.UTF8.GetBytes(text[..Math.Min(a, c)] + text[Math.Max(a, c)..] + text[..Math.Min(a, c)]);
            }
        }
    }

    // Replaces the value after a random ':' with the given JSON text.
    private static string ReplaceValue(string text, Random rnd, string value)
    {
        int start = text.IndexOf(':', rnd.Next(text.Length));
        if (start < 0) start = text.IndexOf(':');
        if (start < 0) return text + value;
        int end = start + 1;
        int depth = 0;
        // The value ends at the first comma or closing bracket at depth 0, so with null the first
        // value of {"a":[1,2],"b":3} gives {"a":null,"b":3}. Quotes are not tracked, so a comma
        // inside a string ends it too.
        while (end < text.Length)
        {
            char ch = text[end];
            if (ch is '[' or '{') depth++;
            else if (ch is ']' or '}') { if (depth == 0) break; depth--; }
            else if (ch == ',' && depth == 0) break;
            end++;
        }
        return text[..(start + 1)] + value + text[end..];
    }
}
