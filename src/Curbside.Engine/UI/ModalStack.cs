namespace Curbside.Engine;

/// <summary>
/// The modal panels that are open, and which one is on top: the one on the canvas drawn highest, and among those
/// the one opened last. Buttons, the interface's input routing and every component that reads keys or the pointer
/// ask it whether input reaches them (<see cref="Blocks"/>); nothing beneath the top panel does.
/// </summary>
public sealed class ModalStack
{
    private readonly List<ModalPanel> _open = new(8);
    private int _openings;

    /// <summary>The panel that takes input now, or null when none is open.</summary>
    public ModalPanel? Top { get; private set; }

    /// <summary>True when a modal panel is open.</summary>
    public bool AnyOpen => Top != null;

    /// <summary>
    /// True when a modal panel is open and <paramref name="go"/> is not inside the top one: input must not reach it.
    /// Objects outside any interface (the officer, the swipe) are beneath every panel.
    /// </summary>
    public bool Blocks(GameObject go)
    {
        var top = Top;
        if (top == null) return false;
        var panel = top.Transform;
        for (var t = go.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t, panel)) return false;
        return true;
    }

    /// <summary>
    /// True when the back key may go to the game's back handler: no panel is open, or the top one has no back
    /// button of its own (then back means what it means everywhere, the leave panel).
    /// </summary>
    public bool BackPasses => Top == null || Top.BackButton == null;

    internal void Opened(ModalPanel panel)
    {
        if (_open.Contains(panel)) return;
        panel.OpenedAt = ++_openings;
        _open.Add(panel);
        Top = FindTop();
    }

    internal void Closed(ModalPanel panel)
    {
        if (!_open.Remove(panel)) return;
        Top = FindTop();
    }

    private ModalPanel? FindTop()
    {
        ModalPanel? top = null;
        for (int i = 0; i < _open.Count; i++)
        {
            var p = _open[i];
            if (top == null || p.SortOrder > top.SortOrder || (p.SortOrder == top.SortOrder && p.OpenedAt > top.OpenedAt)) top = p;
        }
        return top;
    }
}
