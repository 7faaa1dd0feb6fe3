namespace Curbside.UI;

/// <summary>The fixed texts, trigger and event names of the level-end panels.</summary>
public static class LevelEndTexts
{
    public const string LevelFailed = "Level Failed";
    /// <summary>The video bonus on the success panel.</summary>
    public const string VideoBonusTrigger = "VB";
    /// <summary>The balance label's spending pulse.</summary>
    public const string MinTrigger = "Min";
    /// <summary>Animation events of the success panel that step the star bar (star 1, 2 and 3).</summary>
    public const string StarEvent1 = "Star1", StarEvent2 = "Star2", StarEvent3 = "Star3";
    /// <summary>Animation event of the success panel when its lines are to be filled.</summary>
    public const string FillLinesEvent = "FillLines";
    /// <summary>Score reported for a completed and for a failed level.</summary>
    public const int CompletedScore = 100, FailedScore = 50;
    /// <summary>Stars per officer rank.</summary>
    public const int StarsPerRank = 10;
    /// <summary>"0/10" to "9/10", made once.</summary>
    public static readonly string[] RankProgress = Enumerable.Range(0, StarsPerRank).Select(i => i + "/" + StarsPerRank).ToArray();
}
