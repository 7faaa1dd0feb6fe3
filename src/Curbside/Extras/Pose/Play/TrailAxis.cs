namespace Curbside.Extras.Pose;

/// <summary>Which of its object's own axes a <see cref="ManualTrail"/> trails along.</summary>
public enum TrailAxis
{
    XAxis = 0,
    YAxis,
    ZAxis,
}
