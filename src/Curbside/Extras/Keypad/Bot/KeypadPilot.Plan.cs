using System.Numerics;
using Curbside.Bot;

namespace Curbside.Extras.Keypad;

public sealed partial class KeypadPilot
{
    /// <summary>Half the distance between key centres: the middle of the gap between two keys.</summary>
    private const float Gap = KeypadModels.KeySpacing / 2f;

    private void Plan(AutoplayStrategy strategy, string code)
    {
        int n = code.Length;
        var forward = Keys(code);
        var reversed = (int[])forward.Clone();
        Array.Reverse(reversed);
        int wrong = strategy switch
        {
            AutoplayStrategy.Perfect => 0,
            AutoplayStrategy.Wrong => n >= LongCode ? LongCodeWrongTraces : WrongTraces,
            _ => _random.Next(0, WrongTraces + 1),
        };
        for (int j = 0; j < wrong; j++)
            _traces.Add(j == 0 && strategy == AutoplayStrategy.Wrong && MirrorOnly(forward) is { } mirror ? mirror : WrongTrace(forward));
        bool backwards = strategy switch
        {
            AutoplayStrategy.Perfect => false,
            AutoplayStrategy.Wrong => true,
            _ => _random.Next(2) == 1,
        };
        _traces.Add(backwards ? reversed : forward);
    }

    private static int[] Keys(string code)
    {
        var keys = new int[code.Length];
        for (int i = 0; i < code.Length; i++) keys[i] = code[i] - '0';
        return keys;
    }

    /// <summary>
    /// The code with its second and last-but-one keys swapped: each place then matches the code forward or reversed,
    /// but the whole matches neither (a lock that judges place by place would open). Null for a code too short for one.
    /// </summary>
    private static int[]? MirrorOnly(int[] code)
    {
        int n = code.Length;
        if (n < 4) return null;
        var t = (int[])code.Clone();
        (t[1], t[n - 2]) = (t[n - 2], t[1]);
        return t;
    }

    /// <summary>A drawn number of right keys, then a wrong one, then one more key (crossed while the trace is wrong).</summary>
    private int[] WrongTrace(int[] code)
    {
        int n = code.Length;
        int right = _random.Next(0, n - 1);
        var keys = new List<int>(n + 2);
        for (int i = 0; i < right; i++) keys.Add(code[i]);
        int bad = Draw(keys, k => right == 0 ? k != code[0] && k != code[n - 1] : k != code[right]);
        keys.Add(bad);
        int more = Draw(keys, k => Neighbours(k, bad));
        if (more > 0) keys.Add(more);
        return keys.ToArray();
    }

    /// <summary>A key not yet in the trace that <paramref name="fits"/>, drawn from the seed; 0 when none fits.</summary>
    private int Draw(List<int> used, Func<int, bool> fits)
    {
        Span<int> pick = stackalloc int[9];
        int count = 0;
        for (int k = 1; k <= 9; k++)
            if (!used.Contains(k) && fits(k)) pick[count++] = k;
        return count == 0 ? 0 : pick[_random.Next(count)];
    }

    private static (int Row, int Col) Cell(int key) => ((key - 1) / 3, (key - 1) % 3);

    private static bool Neighbours(int a, int b)
    {
        var (ra, ca) = Cell(a);
        var (rb, cb) = Cell(b);
        return a != b && Math.Abs(ra - rb) <= 1 && Math.Abs(ca - cb) <= 1;
    }

    /// <summary>
    /// The way over the keys: straight on to a neighbouring key; to any other, out through the corner of the key
    /// towards it, along the gaps between the keys, and in through the corner of the key reached, so that the finger
    /// crosses no key on the way.
    /// </summary>
    private void Route(int[] keys)
    {
        _route.Clear();
        _onKey.Clear();
        Add(Centre(keys[0]), true);
        for (int i = 1; i < keys.Length; i++)
        {
            int a = keys[i - 1], b = keys[i];
            if (!Neighbours(a, b))
            {
                var (ra, ca) = Cell(a);
                var (rb, cb) = Cell(b);
                // Grid steps: columns run to the screen's right, rows down; 0 along an axis turns the same way at both ends.
                int sc = Math.Sign(cb - ca), sr = Math.Sign(rb - ra);
                var leave = Corner(a, sc != 0 ? sc : 1, sr != 0 ? sr : 1);
                var enter = Corner(b, sc != 0 ? -sc : 1, sr != 0 ? -sr : 1);
                Add(leave, false);
                Add(leave with { X = enter.X }, false);
                Add(enter, false);
            }
            Add(Centre(b), true);
        }
    }

    private void Add(Vector3 point, bool key)
    {
        _route.Add(point);
        _onKey.Add(key);
    }

    private static Vector3 Centre(int key)
    {
        var c = KeypadModels.KeyCentre(key);
        return new Vector3(c.X, c.Y, KeypadModels.KeyFrontZ);
    }

    /// <summary>The gap crossing at a key's corner: <paramref name="col"/> +1 towards the screen's right, <paramref name="row"/> +1 downwards.</summary>
    private static Vector3 Corner(int key, int col, int row)
    {
        var c = Centre(key);
        // The screen's right is -x on this wall; down is -y.
        return c + new Vector3(-col * Gap, -row * Gap, 0f);
    }
}
