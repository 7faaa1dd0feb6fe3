using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Duel;

/// <summary>
/// A fighter's hand: a fist pumped three times ("rock, paper, scissors"), then opened into the chosen sign, held
/// a moment, and the fighter's animation event, <see cref="GameManager.WinLoseAnimationFinishedEvent"/> with
/// <see cref="whoCalled"/> (0 ours, 1 the opponent's). The sign stays up until the hand is lowered for the next round.
/// </summary>
public sealed class HandSign : LevelComponent
{
    /// <summary>Seconds of the three pumps, and of the sign held before the event.</summary>
    public const float PumpSeconds = 1.2f, HoldSeconds = 0.45f;
    private const int Pumps = 3;
    private const float PumpHeight = 0.28f;

    public int whoCalled;
    /// <summary>The fist while pumping, and the three signs by choice (0 rock, 1 paper, 2 scissors).</summary>
    public GameObject? fist;
    public GameObject[] signs = Array.Empty<GameObject>();

    private GameManager? _gm;
    private Vector3 _rest;
    private float _t = -1f;
    private int _choice = -1;
    private bool _called;

    /// <summary>The sign shown (−1 while the fist is up).</summary>
    public int Shown { get; private set; } = -1;
    /// <summary>True from the first pump until the event.</summary>
    public bool Throwing => _t >= 0f && !_called;

    protected override void Start()
    {
        // Here, not when created: the builder hands the fist and the signs over after adding the component.
        _gm = FindLevel();
        _rest = Transform.LocalPosition;
        if (_t < 0f) Lower();
    }

    /// <summary>Starts the pumps that end in <paramref name="choice"/>.</summary>
    public void Throw(int choice)
    {
        _choice = choice;
        _t = 0f;
        _called = false;
        ShowSign(-1);
    }

    /// <summary>Back to the fist at rest, for the next round.</summary>
    public void Lower()
    {
        _t = -1f;
        _called = false;
        Transform.LocalPosition = _rest;
        ShowSign(-1);
    }

    private void ShowSign(int choice)
    {
        Shown = choice;
        fist?.SetActive(choice < 0);
        for (int i = 0; i < signs.Length; i++) signs[i].SetActive(i == choice);
    }

    protected override void Update()
    {
        if (_t < 0f || _called) return;
        _t += Time.DeltaTime;
        if (_t < PumpSeconds)
        {
            // Up and down three times, ending down.
            float phase = _t / PumpSeconds * Pumps;
            float lift = MathF.Sin(MathF.PI * (phase - MathF.Floor(phase)));
            Transform.LocalPosition = _rest + new Vector3(0f, PumpHeight * lift, 0f);
            return;
        }
        if (Shown != _choice)
        {
            Transform.LocalPosition = _rest;
            ShowSign(_choice);
        }
        if (_t < PumpSeconds + HoldSeconds) return;
        _called = true;
        _gm?.Duel().WinLoseAnimationFinishedEvent(whoCalled);
    }
}
