namespace Curbside.Extras.Runner;

/// <summary>The tags the runner track's volumes are told apart by, and the holders the runner finds its paths under.</summary>
public static class RunnerTags
{
    public const string BoardEnemy = "BoardEnemy", JumpTrigger = "JumpTrigger", RampStart = "RampStart", Banana = "Banana";
    // A statue on the track (its tag is the content's own, "Buda").
    public const string Statue = "Buda", Police = "Police", SkateBoard = "SkateBoard", RampCameraOpen = "RampCameraOpen";
    public const string StairDrop = "StairDrop", WalkCamOpen = "WalkCamOpen", PowerUp = "PowerUp";
    public const string Breakable = "Breakable", Stacking = "Stacking";
    public const string Splines = "Splines", FinishRamp = "FinishRamp";
    /// <summary>The banana's shrink when the runner slips on it.</summary>
    public const string ScaleBanana = "ScaleBanana";
}
