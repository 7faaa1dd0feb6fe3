using Curbside.Engine;
using Curbside.Layout;
using Curbside.Level;
using Curbside.Officer;
using Curbside.UI;

namespace Curbside.Desktop;

/// <summary>
/// Hidden helper for looking at the evidence: lets the walk run fast until the close-up of car N is live, holds it
/// long enough for the camera to settle, then freezes the game there; with a screenshot asked for it quits, so the
/// host writes the picture of that frame.
/// </summary>
public sealed class CarShot : Component
{
    /// <summary>Game speed while walking to the car.</summary>
    public const float FastForward = 3f;
    /// <summary>Real seconds of close-up before the freeze: the zoom's blend is over and the decision panel is up.</summary>
    public const float SettleSeconds = 1.3f;

    private readonly string _carName;
    private readonly bool _quit;
    private readonly EncounterPhase? _phase;
    private readonly Component? _bot;
    private LevelManagerSimple? _level;
    private double? _liveSince;

    private CarShot(int car, bool quit, EncounterPhase? phase, Component? bot)
    {
        _carName = $"Car {car}";
        _quit = quit;
        _phase = phase;
        _bot = bot;
    }

    /// <summary>True once the close-up is frozen.</summary>
    public bool Frozen { get; private set; }

    /// <summary>Makes the helper on its own object, kept across scene loads.</summary>
    /// <param name="phase">With a phase, the picture waits for that moment of the encounter (the bot is held there); without, the close-up.</param>
    /// <param name="bot">The bot that walks the officer there.</param>
    public static CarShot Start(Runtime runtime, int car, bool quit, EncounterPhase? phase = null, Component? bot = null)
    {
        var go = runtime.CreateObject(nameof(CarShot));
        runtime.DontDestroyOnLoad(go);
        return go.Attach(new CarShot(car, quit, phase, bot));
    }

    protected override void Update()
    {
        if (Frozen) return;
        if (_level == null || _level.IsDestroyed) _level = FindObjectOfType<LevelManagerSimple>();
        var slide = _level?.gameCamSlide;
        if (slide == null) return;
        if (!AtCar(slide))
        {
            if (!slide.GameObject.ActiveSelf) Time.TimeScale = FastForward;
            return;
        }
        Time.TimeScale = 1f;
        if (_phase is EncounterPhase phase && !AtPhase(phase)) return;
        _liveSince ??= Time.UnscaledTime;
        if (_phase != EncounterPhase.Printing && Time.UnscaledTime - _liveSince < SettleSeconds) return;
        if (_phase != EncounterPhase.Printing) Time.TimeScale = 0f;
        Frozen = true;
        if (_quit) Runtime.Quit();
    }

    // The close-up of the car is live; for a later moment of the encounter, the officer is stopped at that car.
    private bool AtCar(VirtualCamera slide)
    {
        if (_phase == null) return slide.GameObject.ActiveSelf && slide.Follow?.GameObject.Name == _carName;
        var officer = FindObjectOfType<OfficerController>();
        return officer != null && officer.stopCharacter && officer.zoomedCar?.Name == _carName;
    }

    // The moment asked for is up and at rest; from then on the bot waits, as a player reading the screen would.
    private bool AtPhase(EncounterPhase phase)
    {
        var ui = FindObjectOfType<UIManager>();
        var officer = FindObjectOfType<OfficerController>();
        if (ui == null || officer == null || EncounterPhases.Current(ui, officer) != phase) return false;
        if (_bot != null && phase != EncounterPhase.Printing) _bot.Enabled = false;
        return EncounterPhases.Settled(phase, ui, officer, _level?.myBrain);
    }
}
