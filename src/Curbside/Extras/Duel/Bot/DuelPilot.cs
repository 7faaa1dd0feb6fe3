using Curbside.Engine;
using Curbside.Level;
using Curbside.Bot;

namespace Curbside.Extras.Duel;

/// <summary>
/// Plays the duel through its buttons only (keys 1/2/3 and Space, or clicks where the buttons are): a sign drawn
/// from the seed each round after a short pause, and the needle stopped. <c>perfect</c> stops it in the green, timing
/// the press so that the needle is near straight ahead when the click lands; <c>fail</c> and <c>wrong</c> always
/// pick rock and stop it far out; <c>random</c> picks at random and stops it whenever.
/// </summary>
public sealed class DuelPilot : ExtraPilot
{
    /// <summary>Game seconds of thought before a pick.</summary>
    public const double MinPause = 0.5, MaxPause = 1.2;
    /// <summary>Perfect presses when the needle will be within this many degrees of straight ahead as the click lands.</summary>
    public const float AimDegrees = 12f;

    private readonly DuelMatch? _match;
    private readonly PlacementManager? _placement;
    private string? _firstPrompt;
    private double? _actAt;
    private DuelMatch.Phase _lastPhase = (DuelMatch.Phase)(-1);
    private int _lastNoted = -1;

    public DuelPilot(Runtime runtime, GameManager level, BotHands hands, AutoplayStrategy strategy, Random random)
        : base(runtime, level, hands, strategy, random)
    {
        _match = runtime.FindObjectOfType<DuelMatch>(includeInactive: true);
        _placement = runtime.FindObjectOfType<PlacementManager>(includeInactive: true);
    }

    public override bool Step(double now)
    {
        var match = _match;
        if (match == null || match.IsDestroyed) return false;
        _firstPrompt ??= match.hud?.Said;
        bool progressed = false;
        if (match.CurrentPhase != _lastPhase || match.Results.Count != _lastNoted)
        {
            _lastPhase = match.CurrentPhase;
            _lastNoted = match.Results.Count;
            _actAt = null;
            progressed = true;
        }
        if (_hands.Busy) return true;
        _hands.Take();
        var ui = _gm._gameUIManager;
        if (match.CurrentPhase == DuelMatch.Phase.Choosing && !_gm.optionSelected)
        {
            _actAt ??= now + MinPause + _random.NextDouble() * (MaxPause - MinPause);
            if (now < _actAt) return progressed;
            int pick = _strategy is AutoplayStrategy.Fail or AutoplayStrategy.Wrong ? DuelTable.Rock : _random.Next(3);
            var button = pick switch { 0 => ui.option1Button, 1 => ui.option2Button, _ => ui.option3Button };
            if (button is { IsClickable: true })
            {
                _hands.Tap(button);
                _actAt = double.MaxValue;
                return true;
            }
            return progressed;
        }
        var stop = ui.damageIndicatorStopButton;
        if (match.CurrentPhase == DuelMatch.Phase.Indicator && stop is { IsClickable: true } && _gm.Duel().damageIndicator?.indicatorAnimator is NeedleSwing needle)
        {
            if (!WantsStop(needle, now)) return progressed;
            _hands.Tap(stop);
            _actAt = double.MaxValue;
            return true;
        }
        return progressed;
    }

    private bool WantsStop(NeedleSwing needle, double now)
    {
        if (!needle.Swinging) return false;
        float angle = needle.AngleAfter(ClickLag());
        switch (_strategy)
        {
            case AutoplayStrategy.Perfect: return MathF.Abs(angle) <= AimDegrees;
            case AutoplayStrategy.Random:
                _actAt ??= now + 0.3 + _random.NextDouble() * 1.5;
                return now >= _actAt;
            default: return MathF.Abs(angle) >= NeedleSwing.Amplitude - 15f;
        }
    }

    /// <summary>Seconds from a tap begun now until the button clicks: the key's first frame, or the glide and the hold of the mouse.</summary>
    private float ClickLag() => _hands.Mode switch
    {
        BotInput.Keys or BotInput.Pad => 2f / 60f,
        BotInput.Mouse => (BotHands.GlideFrames + BotHands.HoldFrames + 1) / 60f,
        _ => 0f,
    };

    public override void LetGo() { }

    public override object? Template()
    {
        var m = _match;
        if (m == null) return null;
        return new DuelTemplateRecord(
            m.Results.ToArray(), m.HitSpeeds.ToArray(), m.OurSelections.ToArray(), m.OpponentSelections.ToArray(),
            m.RoundsDecided, m.rounds, m.Ending, (int)MathF.Round(m.OurHealth), (int)MathF.Round(m.OpponentHealth),
            m.TimeUps, m.Snips, _placement?.PlacedCount ?? 0, _firstPrompt ?? "", Sounds(m));
    }

    /// <summary>The sounds the duel played, by number, in order.</summary>
    private static Dictionary<string, int> Sounds(DuelMatch m)
    {
        var sfx = new Dictionary<string, int>();
        for (int i = 0; i < m.SoundCounts.Length; i++)
            if (m.SoundCounts[i] > 0) sfx[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = m.SoundCounts[i];
        return sfx;
    }
}
