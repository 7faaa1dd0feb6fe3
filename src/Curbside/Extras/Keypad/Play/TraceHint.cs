using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Keypad;

/// <summary>Shows the "hold and trace" hint once the keypad plays, until the player's first trace.</summary>
public sealed class TraceHint : LevelComponent
{
    public DecoderController? decoder;
    public GameObject? hint;

    private GameManager? _gm;

    protected override void Start() => _gm = FindLevel();

    protected override void LateUpdate()
    {
        bool show = decoder is { IsPlay: true } && _gm is not { Flow.Started: true } && _gm is not { Flow.Finished: true };
        if (hint != null && hint.ActiveSelf != show) hint.SetActive(show);
    }
}
