namespace Curbside.Extras.Runner;

/// <summary>Parameter names of the runner's and the track people's animation state machines.</summary>
public static class RunnerAnim
{
    public const string Run = "Run", Idle = "Idle", Jump = "Jump", Sit = "Sit", SkateBoardOn = "SkateBoardOn";
    public const string FallDrop = "FallDrop", FallDropPolice = "FallDropPolice", Catch = "Catch";
    // bools and floats
    public const string Dancing = "Dancing", DancingInd = "DancingInd", Fall = "Fall", FallInd = "FallInd";
}
