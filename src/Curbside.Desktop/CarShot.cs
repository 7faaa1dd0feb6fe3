using Curbside.Engine;
using Curbside.Level;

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
    private LevelManagerSimple? _level;
    private double? _liveSince;

    private CarShot(int car, bool quit)
    {
        _carName = $"Car {car}";
        _quit = quit;
    }

    /// <summary>True once the close-up is frozen.</summary>
    public bool Frozen { get; private set; }

    /// <summary>Makes the helper on its own object, kept across scene loads.</summary>
    public static CarShot Start(Runtime runtime, int car, bool quit)
    {
        var go = runtime.CreateObject(nameof(CarShot));
        runtime.DontDestroyOnLoad(go);
        return go.Attach(new CarShot(car, quit));
    }

    protected override void Update()
    {
        if (Frozen) return;
        if (_level == null || _level.IsDestroyed) _level = FindObjectOfType<LevelManagerSimple>();
        var slide = _level?.gameCamSlide;
        if (slide == null) return;
        bool live = slide.GameObject.ActiveSelf && slide.Follow?.GameObject.Name == _carName;
        if (!live)
        {
            if (!slide.GameObject.ActiveSelf) Time.TimeScale = FastForward;
            return;
        }
        Time.TimeScale = 1f;
        _liveSince ??= Time.UnscaledTime;
        if (Time.UnscaledTime - _liveSince < SettleSeconds) return;
        Time.TimeScale = 0f;
        Frozen = true;
        if (_quit) Runtime.Quit();
    }
}
