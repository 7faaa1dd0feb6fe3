using Curbside.Bot;

namespace Curbside.Extras.Keypad;

/// <summary>What the keypad did: traces, unlocks and denials, the screen's texts, the wait after a denial, the segments drawn, how the lock opened.</summary>
public sealed record KeypadTemplateRecord(
    int CodeLength,
    int Traces,
    int Granted,
    int Denied,
    IReadOnlyList<string> ScreenTexts,
    double ResetAfterDeniedSeconds,
    int SegmentsDrawn,
    bool ReverseUnlocks,
    bool MirrorOnlyUnlocks,
    int MirrorOnlyDenied,
    bool Opened);
