namespace Curbside.Desktop.Replays;

/// <summary>
/// How a replay is shown in the window: its banner, the steps the progress bar spans (the ones before
/// <see cref="FromStep"/> play unseen first), whether any key, click or move of the mouse ends it (the attract mode)
/// and whether it closes by itself at its end.
/// </summary>
public sealed record ReplayView(string Banner, int FromStep = 1, int ToStep = int.MaxValue, bool AnyInputEnds = false, bool CloseAtEnd = false)
{
    public const string DemoBanner = "DEMO";
    public static readonly ReplayView Default = new(ReplayWindow.Banner);
}
