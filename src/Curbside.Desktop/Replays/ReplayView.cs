namespace Curbside.Desktop.Replays;

/// <summary>
/// How a replay is shown in the window: its banner, the steps the progress bar spans (the ones before
/// <see cref="FromStep"/> play unseen first), whether any key, click or move of the mouse ends it (the attract mode)
/// whether it closes by itself at its end, and whether one level is watched (it then ends where that level's end panel
/// stands open, and closes a moment later).
/// </summary>
public sealed record ReplayView(string Banner, int FromStep = 1, int ToStep = int.MaxValue, bool AnyInputEnds = false, bool CloseAtEnd = false,
    bool ToLevelEnd = false)
{
    public const string DemoBanner = "DEMO";
    public static readonly ReplayView Default = new(ReplayWindow.Banner);
}
