using Curbside.Engine;
using Curbside.Rewards;

namespace Curbside.Extras.Keypad;

/// <summary>How well the code was traced: of <see cref="Tries"/> tries, the ones not spent on a wrong trace.</summary>
public static class KeypadScore
{
    public const string Caption = "TRIES SPARED";
    public const int Tries = 3;

    public static ExtraResult? Of(Runtime rt) =>
        rt.FindObjectOfType<DecoderController>(includeInactive: true) is { } decoder
            ? ExtraResult.Of(Caption, Tries - Math.Min(Tries, decoder.Tally.DeniedCount), Tries)
            : null;
}
