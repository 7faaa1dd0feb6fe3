using Curbside.Shift;
using Curbside.UI;

namespace Curbside.Officer;

public sealed partial class OfficerController
{
    /// <summary>What was decided at each car of this level and how quickly, for the shift's grade.</summary>
    public readonly ShiftLog shiftLog = new();

    /// <summary>Counts a right decision at this car and shows the verdict with what the car was like.</summary>
    private void Judged(bool right, string line)
    {
        if (right) carsJudgedRight++;
        bool ticketable = zoomedCarTrueFine != null && ZoomedCarInfo is not { hasDetective: true };
        shiftLog.Judged(right, zoomedCarTrueFine, ticketable ? zoomedCarTrueOptionPrice : 0, Runtime.Clock.Time);
        UI?.ShowVerdict(right ? VerdictKind.Right : VerdictKind.Wrong, line);
    }
}
