/*
 * Looks up the current level's sign entries each frame and writes their count to the label only
 * when it changes.
 */
using Curbside.Engine;
using Curbside.Enforcement;
using Curbside.Level;

namespace Curbside.Content.Visuals;

/// <summary>Tells the player at the start how many cars wait on this street.</summary>
public sealed class CarsToCheck : LevelComponent
{
    /// <summary>
    /// No count equals -1, so even a zero is written the first time.
    /// </summary>
    private int _shown = -1;
    private GameManager? _gm;

    public TextLabel? Label { get; set; }

    protected override void LateUpdate()
    {
        if (Label == null) return;
        if (_gm == null || _gm.IsDestroyed) _gm = FindLevel();
        var lm = _gm?._levelManager;
        // Level 1 reads levels[0]; a missing root object gives -1, which leaves the label as it
        // was.
        int index = (_gm?._rootObject?.currentLevelInd ?? 0) - 1;
        if (lm == null || index < 0 || index >= lm.levels.Length) return;
        int n = lm.levels[index].GetComponent<SignsHolder>()?.signFineInfos.Length ?? 0;
        if (n == _shown) return;
        _shown = n;
        Label.Text = n == 1 ? "1 CAR TO CHECK" : $"{n} CARS TO CHECK";
    }
}
