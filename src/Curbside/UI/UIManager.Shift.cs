using Curbside.Level;
using Curbside.Shift;

namespace Curbside.UI;

// The shift's grade and the level's bests, at a career success.
public sealed partial class UIManager
{
    /// <summary>The success panel's grade pieces.</summary>
    public ShiftGradeView? shiftGradeView;

    private ShiftResult? _shift;
    private GameManager? _shiftOf;

    /// <summary>The grade and bests of the current level's success; null while it runs, after a failure and in an extra.</summary>
    public ShiftResult? LastShift => _shiftOf != null && _shiftOf == _gameManager ? _shift : null;

    /// <summary>Grades the shift just finished, raises the level's bests in the store and fills the panel's grade.</summary>
    private void GradeShift(GameManager gm)
    {
        var officer = gm._officerController;
        if (officer == null) return;
        int level = _rootObject.currentLevelInd;
        var grade = ShiftGrade.Of(officer.shiftLog, officer.totalFineAmount);
        var log = officer.shiftLog;
        var bests = LevelBests.Load(Runtime.Store, Runtime.Log);
        var (best, isNew) = bests.Record(level, grade.Letter, log.Right, log.Cars.Count, officer.totalFineAmount);
        bests.Save(Runtime.Store);
        _shift = new ShiftResult(level, grade, best, isNew);
        _shiftOf = gm;
        shiftGradeView?.Show(_shift);
    }
}
