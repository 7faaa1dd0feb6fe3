using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Keypad;

public sealed partial class DecoderController
{
    private bool _resetPending, _held;
    private float _resetLeft, _resetWait;

    /// <summary>True while a reset is scheduled.</summary>
    public bool ResetPending => _resetPending;

    /// <summary>The keypad keeps its look from now on: what the scene opened stays shown as opened by it.</summary>
    public bool Held => _held;

    /// <summary>
    /// Keeps the keypad as it is now (after an unlock: "Accest Granted", green keys and lamps) until the level ends:
    /// the pending reset is dropped and none is scheduled again. Scene content calls it once it acts on the unlock.
    /// </summary>
    public void Hold()
    {
        _held = true;
        _resetPending = false;
    }

    /// <summary>
    /// Fixes the segment following the finger at <paramref name="p"/> (a key's centre) and starts the next one there;
    /// every segment takes the right or the wrong look as the trace is. Past the last segment it wraps to the first.
    /// </summary>
    public void DrawIt(Vector3 p)
    {
        if (lineHolders.Length == 0) return;
        for (int i = 0; i < lineHolders.Length; i++) lineHolders[i].ChangeColor(goingTrue ? 0 : 1);
        var at = p + lineLift;
        if (IsSetStartPoint)
        {
            var following = lineHolders[lineHolderId];
            if (following.endObject != null) following.endObject.Position = at;
            following.UpdateScale();
            lineHolderId = (lineHolderId + 1) % lineHolders.Length;
        }
        var line = lineHolders[lineHolderId];
        if (line.startObject != null) line.startObject.Position = at;
        if (line.endObject != null) line.endObject.Position = at;
        line.GameObject.SetActive(true);
        line.UpdateScale();
        IsSetStartPoint = true;
        _tally.SegmentDrawn();
    }

    /// <summary>Every right key of this trace takes the wrong look, and the list of right keys is emptied.</summary>
    public void MakeOldPressedRed()
    {
        for (int i = 0; i < buttonsPressed.Count; i++) Paint(buttonsPressed[i], B_Mat_False);
        buttonsPressed.Clear();
    }

    /// <summary>
    /// Resets the keypad after <paramref name="waitSeconds"/> of game time. One reset is pending at a time: a new
    /// request replaces the pending one, and a new trace clears at once instead.
    /// </summary>
    public void ClearAllData(float waitSeconds)
    {
        if (_held) return;
        _resetPending = true;
        _resetWait = waitSeconds;
        _resetLeft = waitSeconds;
    }

    protected override void Update()
    {
        if (!_resetPending) return;
        _resetLeft -= Time.DeltaTime;
        // A hair of slack, so that a wait of whole frames ends on its frame in spite of rounding.
        if (_resetLeft > 1e-4f) return;
        if (_tally.DeniedPending) _tally.ResetAfterDenied(_resetWait - _resetLeft);
        ClearNow();
    }

    /// <summary>The reset itself: the idle screen, the trace forgotten, keys, lamps and segments back to their rest look.</summary>
    private void ClearNow()
    {
        _resetPending = false;
        // A reset cut short by a new trace is no measure of the wait after a wrong key.
        _tally.DeniedReset();
        ShowText(IdleText, TextIdle);
        crossed.Clear();
        touchButton.Clear();
        for (int i = 0; i < keypad.Count; i++) Paint(keypad[i], B_Mat_Normal);
        Lamps(LampOff);
        for (int i = 0; i < lineHolders.Length; i++)
        {
            lineHolders[i].GameObject.SetActive(false);
            lineHolders[i].ChangeColor(0);
        }
        buttonsPressed.Clear();
        isUnlocked = false;
        // Every trace starts from the first segment again, so a keypad never runs out of them.
        lineHolderId = 0;
        IsSetStartPoint = false;
        goingTrue = true;
        _traceDead = false;
        // The finger may still be down: the next key it meets begins a trace of its own.
        _traceOpen = false;
    }
}
