namespace Curbside.Extras.Runner;

/// <summary>What happened on the runner track, counted for the report: rails, hops, gauges, knock-downs and the failure.</summary>
public sealed class RunnerTally
{
    public int railsRidden, laneHops, refusedHops, laneMismatches, feverStarts, skateboardsRidden;
    public int peopleKnocked, bananas, breakablesBroken, gemsReleased, splineIndAtEnd = -1;
    public float endJump, firstInputPx, maxAbsTrackX;
    public bool danced, caughtByPolice;
    /// <summary>Volumes the runner's body or head ran into (every tag, handled or not): the moments of the run.</summary>
    public int contacts;
    /// <summary>"Police", "StairDrop" or "People"; null while the run has not failed.</summary>
    public string? failedBy;
    /// <summary>Every speed a chasing person was given, each once, in the order first seen.</summary>
    public readonly List<int> chaserSpeeds = new(8);

    public void ChaserSpeed(float speed)
    {
        int s = (int)MathF.Round(speed);
        if (!chaserSpeeds.Contains(s)) chaserSpeeds.Add(s);
    }
}
