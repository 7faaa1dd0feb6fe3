using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;

namespace Curbside.Extras.Keypad;

public sealed partial class DecoderController
{
    // A trace runs from the first key the held finger meets until the finger lifts or leaves the keypad.
    private bool _traceOpen, _traceDead, _reversed, _firstInput;

    private void TouchDown(DragInfo d)
    {
        if (d.Index == 0) TouchStillProc(d.Position);
    }

    private void TouchStill(DragInfo d)
    {
        if (d.Index == 0) TouchStillProc(d.Position);
    }

    private void TouchUp(DragInfo d)
    {
        if (d.Index == 0) TouchUpProc();
    }

    /// <summary>The finger lifted: the trace ends, and the keypad resets after <see cref="LiftWait"/> unless a reset is already pending.</summary>
    public void TouchUpProc()
    {
        if (!_traceOpen) return;
        EndTrace();
        if (!_resetPending) ClearAllData(LiftWait);
    }

    /// <summary>The finger held at screen point <paramref name="pos"/> (pixels): what the ray from the camera meets there.</summary>
    public void TouchStillProc(Vector2 pos)
    {
        if (!IsPlay || isUnlocked) return;
        mousePos = pos;
        FirstInput();
        var ray = CameraRay.FromScreen(Runtime, pos);
        if (!Runtime.Raycast(ray, out var hit, RayLength, _keyMask))
        {
            NoHit();
            return;
        }
        var go = hit.GameObject;
        if (go.Tag == ButtonTag) Cross(go, hit.Point);
        else if (go.Tag == OutOfScreenTag) DropFollowing();
        else if (go.Tag == KeypadTag) Follow(hit.Point);
    }

    private void FirstInput()
    {
        if (_firstInput) return;
        _firstInput = true;
        var gm = _gameManager;
        if (gm == null) return;
        gm.Flow.BeginPlay();
        gm.Flow.HideStartHints();
        gm._gameUIManager?.levelProgressHolder?.SetActive(false);
        gm._officerController?.Run(1.5f);
    }

    private bool IsCrossed(GameObject key)
    {
        foreach (var k in crossed)
            if (k.Key == key) return true;
        return false;
    }

    /// <summary>The finger is over a key.</summary>
    private void Cross(GameObject key, Vector3 point)
    {
        if (!_traceOpen) BeginTrace();
        if (IsCrossed(key))
        {
            // Crossing a key twice counts it once; the line goes on following the finger.
            Follow(point);
            return;
        }
        var at = key.Transform.Position;
        int i = crossed.Count;
        char c = key.Name.Length > 0 ? key.Name[0] : '\0';
        crossed.Add(new CrossedKey(key, at, c));
        _noise?.PlaySFX(Sfx.Click);
        if (_traceDead)
        {
            // A wrong trace stays wrong: later keys are drawn red and judged no more.
            DrawIt(at);
            Paint(key, B_Mat_False);
            return;
        }
        if (!IsRight(i, c)) Wrong(key, at);
        else Right(key, at, i);
    }

    /// <summary>
    /// Whether the key <paramref name="c"/> is right at place <paramref name="i"/> of the trace: the first key picks the
    /// direction (the code's first character forward, its last reversed) and every later one must follow it. A key past
    /// the code's length is wrong.
    /// </summary>
    public bool IsRight(int i, char c)
    {
        int n = truePassword.Count;
        if (i < 0 || i >= n) return false;
        if (i == 0)
        {
            _reversed = c != truePassword[0] && c == truePassword[n - 1];
            return c == truePassword[0] || c == truePassword[n - 1];
        }
        return c == (_reversed ? truePassword[n - 1 - i] : truePassword[i]);
    }

    private void Wrong(GameObject key, Vector3 at)
    {
        goingTrue = false;
        _traceDead = true;
        DrawIt(at);
        Paint(key, B_Mat_False);
        MakeOldPressedRed();
        ShowText(DeniedText, TextFalse);
        Lamps(LampFalse);
        _shake?.Shake(DeniedShakeSeconds, DeniedShakeStrength);
        _noise?.PlaySFX(Sfx.WrongVerdict);
        for (int s = 0; s < lineHolders.Length; s++) lineHolders[s].ChangeColor(1);
        _tally.Denied(IsMirrorOnly());
        ClearAllData(DeniedWait);
    }

    private void Right(GameObject key, Vector3 at, int i)
    {
        goingTrue = true;
        DrawIt(at);
        buttonsPressed.Add(key);
        Paint(key, B_Mat_True);
        if (i != truePassword.Count - 1) return;
        isUnlocked = true;
        IsSetStartPoint = false;
        ShowText(GrantedText, TextTrue);
        _noise?.PlaySFX(Sfx.RightVerdict);
        ClearAllData(GrantedWait);
        Lamps(LampTrue);
        _tally.Granted(_reversed, IsMirrorOnly());
    }

    /// <summary>True when the keys compared so far match the code neither wholly forward nor wholly reversed.</summary>
    private bool IsMirrorOnly()
    {
        int n = truePassword.Count, m = crossed.Count;
        if (m == 0 || m > n) return false;
        bool forward = true, backward = true;
        for (int k = 0; k < m; k++)
        {
            if (crossed[k].Digit != truePassword[k]) forward = false;
            if (crossed[k].Digit != truePassword[n - 1 - k]) backward = false;
        }
        if (forward || backward) return false;
        // Each place matches one way or the other: the weak lock would have let it through.
        for (int k = 0; k < m; k++)
            if (crossed[k].Digit != truePassword[k] && crossed[k].Digit != truePassword[n - 1 - k]) return false;
        return true;
    }

    /// <summary>A new trace: what the last one left (and the reset it scheduled) is cleared at once.</summary>
    private void BeginTrace()
    {
        if (_resetPending || crossed.Count > 0) ClearNow();
        _traceOpen = true;
        _traceDead = false;
        goingTrue = true;
        _tally.TraceBegun();
    }

    private void EndTrace()
    {
        _traceOpen = false;
        DropFollowing();
    }

    /// <summary>The finger left the keypad: the trace ends and the keypad resets after <see cref="OffPadWait"/>.</summary>
    private void NoHit()
    {
        if (!_traceOpen) return;
        EndTrace();
        if (!_resetPending) ClearAllData(OffPadWait);
    }

    /// <summary>A segment following the finger drops back to its start; the next key starts a segment of its own.</summary>
    private void DropFollowing()
    {
        if (!IsSetStartPoint) return;
        var line = lineHolders[lineHolderId];
        if (line.endObject != null && line.startObject != null) line.endObject.Position = line.startObject.Position;
        line.GameObject.SetActive(false);
        IsSetStartPoint = false;
    }

    /// <summary>The following segment's end goes to where the finger is over the keypad.</summary>
    private void Follow(Vector3 point)
    {
        if (!IsSetStartPoint) return;
        var end = lineHolders[lineHolderId].endObject;
        if (end == null) return;
        var front = crossed.Count > 0 ? crossed[^1].At.Z + lineLift.Z : point.Z;
        end.Position = new Vector3(point.X, point.Y, front);
    }
}
