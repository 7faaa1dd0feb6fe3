namespace Curbside.Extras.Keypad;

/// <summary>
/// What a keypad did in one level, for the report: traces begun, unlocks and denials, the screen's texts in order,
/// the game seconds from a wrong key to the reset that followed, the segments drawn, and how the unlocks were traced.
/// Its lists are made once, so counting allocates nothing.
/// </summary>
public sealed class KeypadTally
{
    private readonly List<string> _texts = new(DecoderController.MaxScreenTexts);
    public int Traces { get; private set; }
    public int GrantedCount { get; private set; }
    public int DeniedCount { get; private set; }
    public int SegmentsDrawn { get; private set; }
    /// <summary>Screen texts beyond the kept ones.</summary>
    public int TextsDropped { get; private set; }
    /// <summary>Game seconds from the last wrong key to the reset it scheduled (0 until one ran its course).</summary>
    public double ResetAfterDeniedSeconds { get; private set; }
    /// <summary>A trace of the code reversed opened the lock.</summary>
    public bool ReverseUnlocks { get; private set; }
    /// <summary>A trace matching the code neither forward nor reversed, only place by place one way or the other, opened it.</summary>
    public bool MirrorOnlyUnlocks { get; private set; }
    /// <summary>Denied traces that matched place by place one way or the other (the weak lock would have opened).</summary>
    public int MirrorOnlyDenied { get; private set; }
    /// <summary>A wrong key's reset is scheduled and has not yet run.</summary>
    public bool DeniedPending { get; private set; }

    /// <summary>The screen's texts in the order shown, each change once.</summary>
    public IReadOnlyList<string> ScreenTexts => _texts;

    public void Screen(string text)
    {
        if (_texts.Count > 0 && ReferenceEquals(_texts[^1], text)) return;
        if (_texts.Count < DecoderController.MaxScreenTexts) _texts.Add(text);
        else TextsDropped++;
    }

    public void TraceBegun() => Traces++;
    public void SegmentDrawn() => SegmentsDrawn++;

    public void Denied(bool mirrorOnly)
    {
        DeniedCount++;
        if (mirrorOnly) MirrorOnlyDenied++;
        DeniedPending = true;
    }

    public void ResetAfterDenied(double seconds)
    {
        if (!DeniedPending) return;
        ResetAfterDeniedSeconds = Math.Round(seconds, 3);
        DeniedPending = false;
    }

    /// <summary>The keypad reset; a wrong key's pending measure ends with it.</summary>
    public void DeniedReset() => DeniedPending = false;

    public void Granted(bool reversed, bool mirrorOnly)
    {
        GrantedCount++;
        if (reversed) ReverseUnlocks = true;
        if (mirrorOnly) MirrorOnlyUnlocks = true;
    }
}
