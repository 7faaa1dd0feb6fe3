using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>
/// While the bonus section's "TAP! TAP! TAP!" prompt is up, counts every click (off the buttons) and every Space into
/// the game manager's tap count, with a click and a pulse of the prompt for each.
/// </summary>
public sealed class TapTapCounter : LevelComponent
{
    /// <summary>How much the prompt grows at a tap, and how fast it settles back (per second).</summary>
    public const float PulseScale = 0.25f, PulseSettle = 4f;

    private GameManager? _gm;
    private UIInputSystem? _ui;
    private EffectSounds? _noise;
    private float _pulse;

    protected override void Start()
    {
        _gm = FindLevel();
        _ui = Runtime.GetSystem<UIInputSystem>();
        _noise = FindObjectOfType<EffectSounds>();
    }

    protected override void Update()
    {
        var gm = _gm;
        if (gm == null || gm._gameSection != GameSection.X1X2 || gm.Flow.Finished) return;
        var input = Runtime.Input;
        int taps = input.GetKeyDown(Key.Space) ? 1 : 0;
        var events = input.Events;
        for (int i = 0; i < events.Count; i++)
            if (events[i] is { FingerId: 0, Phase: PointerPhase.Pressed } && _ui?.IsFingerOnUI(0) != true) taps++;
        var prompt = gm._gameUIManager.taptaptap;
        if (taps > 0)
        {
            gm._taptapCount += taps;
            _noise?.PlaySFX(Sfx.Click);
            _pulse = PulseScale;
        }
        _pulse = MathUtil.MoveTowards(_pulse, 0f, PulseSettle * PulseScale * Time.DeltaTime);
        if (prompt != null) prompt.Transform.LocalScale = new System.Numerics.Vector3(1f + _pulse);
    }
}
