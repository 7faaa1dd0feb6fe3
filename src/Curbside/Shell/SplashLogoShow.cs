using System.Numerics;
using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// The splash's content: pops the shown logo in, and ends the splash once it has been on screen for
/// <see cref="ShowSeconds"/>, or at once when the player clicks, taps or presses a key. Counts real time.
/// </summary>
public sealed class SplashLogoShow : Component
{
    /// <summary>Seconds the logo stays after popping in.</summary>
    public const float ShowSeconds = 1.5f;
    /// <summary>Seconds of the pop-in.</summary>
    public const float PopSeconds = 0.35f;
    public const float PopStartScale = 0.85f;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    public SplashManager? splashManager;
    /// <summary>The logos; the one shown when the splash starts pops in.</summary>
    public List<UIImage> logos = new();

    private UIRect? _logoRect;
    private CanvasGroup? _logoGroup;
    private float _time;
    private bool _ended;

    protected override void Start()
    {
        var shown = logos.FirstOrDefault(l => l.GameObject.ActiveSelf);
        _logoRect = shown?.GetComponent<UIRect>();
        _logoGroup = shown?.GetComponent<CanvasGroup>();
        Animate();
    }

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        Animate();
        if (_ended || splashManager == null) return;
        // A press under the leave panel (Escape works in the splash too) does not skip the logo.
        bool pressed = ReachedByInput && (Runtime.Input.PointerPressedThisFrame || AnyKeyDown());
        if (_time >= PopSeconds + ShowSeconds || pressed)
        {
            _ended = true;
            splashManager.LoadMenu();
        }
    }

    private void Animate()
    {
        float t = MathUtil.SmoothStep(_time / PopSeconds);
        if (_logoRect != null) _logoRect.Scale = new Vector2(MathUtil.Lerp(PopStartScale, 1f, t));
        if (_logoGroup != null) _logoGroup.Alpha = t;
    }

    private bool AnyKeyDown()
    {
        foreach (var k in AllKeys)
            if (Runtime.Input.GetKeyDown(k)) return true;
        return false;
    }
}
