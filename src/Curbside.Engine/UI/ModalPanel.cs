namespace Curbside.Engine;

/// <summary>
/// Marks a panel (pause, leave, level end, settings…) as modal: while its object is shown it takes all pointer and
/// key input, and nothing beneath it acts. The panel's own buttons work as usual. The back key (Escape) clicks
/// <see cref="BackButton"/> when the panel has one; a panel without one lets the back key through to the game's
/// back handler (see <see cref="ModalStack.BackPasses"/>).
/// </summary>
public sealed class ModalPanel : Component
{
    internal int OpenedAt;
    internal int SortOrder;
    private bool _holding, _holdsGame;

    /// <summary>The button the back key clicks while this panel is the top one (the pause panel's resume); null passes back on.</summary>
    public Button? BackButton { get; set; }

    /// <summary>
    /// True for a panel that holds the game while it is shown (pause, the leave panel): scaled time stands still and
    /// sounds pause (<see cref="Clock.Hold"/>), and when it closes, by whatever way, the game goes on where it was.
    /// </summary>
    public bool HoldsGame
    {
        get => _holdsGame;
        set
        {
            _holdsGame = value;
            if (IsActiveAndEnabled) HoldWhileShown(value);
        }
    }

    protected internal override void OnEnable()
    {
        // Taken when the panel opens, so the stack never has to look it up while it is open.
        SortOrder = GetComponentInParent<Canvas>()?.SortOrder ?? 0;
        Runtime.Modals.Opened(this);
        HoldWhileShown(_holdsGame);
    }

    protected internal override void OnDisable()
    {
        Runtime.Modals.Closed(this);
        HoldWhileShown(false);
    }

    private void HoldWhileShown(bool hold)
    {
        if (hold == _holding) return;
        _holding = hold;
        if (hold) Runtime.Clock.Hold();
        else Runtime.Clock.Release();
    }
}
