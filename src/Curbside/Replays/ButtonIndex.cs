using Curbside.Engine;

namespace Curbside.Replays;

/// <summary>
/// Names a button by its name and its place among the buttons of that name, shown or hidden, in the order they were
/// made: the same run makes them in the same order, so the pair finds the same button on playback, and a button of
/// another name that only the window has (one that opens a replay) moves no number.
/// </summary>
public static class ButtonIndex
{
    [ThreadStatic] private static List<Button>? _all;

    /// <summary>The place of <paramref name="button"/> among the buttons of its name, or -1 when it is gone.</summary>
    public static int Of(Runtime rt, Button button)
    {
        int n = 0;
        foreach (var b in Collect(rt))
        {
            if (b == button) return n;
            if (b.Name == button.Name) n++;
        }
        return -1;
    }

    /// <summary>The button named <paramref name="name"/> at place <paramref name="index"/> among those, or null.</summary>
    public static Button? At(Runtime rt, string name, int index)
    {
        int n = 0;
        foreach (var b in Collect(rt))
        {
            if (b.Name != name) continue;
            if (n++ == index) return b;
        }
        return null;
    }

    /// <summary>Makes what a first look for a button would make (the list it fills, the runtime's list of buttons).</summary>
    public static void Prepare(Runtime rt) => Collect(rt).Clear();

    private static List<Button> Collect(Runtime rt)
    {
        var all = _all ??= new List<Button>(128);
        all.Clear();
        rt.FindObjectsOfType(all, includeInactive: true);
        return all;
    }
}
