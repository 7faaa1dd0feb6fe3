using Curbside.UI;

namespace Curbside.Officer;

public sealed partial class OfficerController
{
    /// <summary>Counts a right decision at this car and shows the verdict with what the car was like.</summary>
    private void Judged(bool right, string line)
    {
        if (right) carsJudgedRight++;
        UI?.ShowVerdict(right ? VerdictKind.Right : VerdictKind.Wrong, line);
    }
}
