using Curbside.Engine;

namespace Curbside.Replays;

/// <summary>
/// Names a button by its place among all the buttons there are, shown or hidden, in the order they were made: the
/// same run makes the same buttons in the same order, so the number finds the same button on playback.
/// </summary>
public static class ButtonIndex
{
    [ThreadStatic] private static List<Button>? _all;

    public static int Of(Runtime rt, Button button)
    {
        var all = Collect(rt);
        return all.IndexOf(button);
    }

    /// <summary>The button with number <paramref name="index"/>, or null when there are not so many.</summary>
    public static Button? At(Runtime rt, int index)
    {
        var all = Collect(rt);
        return index >= 0 && index < all.Count ? all[index] : null;
    }

    private static List<Button> Collect(Runtime rt)
    {
        var all = _all ??= new List<Button>(128);
        all.Clear();
        rt.FindObjectsOfType(all, includeInactive: true);
        return all;
    }
}
