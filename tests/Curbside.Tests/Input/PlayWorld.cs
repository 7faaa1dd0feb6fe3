using System.Numerics;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Officer;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Tests.Input;

/// <summary>
/// The whole game booted from the shipped content with no bot: a test plays it as a person at the keyboard and
/// mouse would, through the input state the host fills before each frame (key downs and ups a few frames apart,
/// presses and releases at a button's place on the laid-out screen).
/// </summary>
internal sealed class PlayWorld : IDisposable
{
    /// <summary>Frames a key or the mouse button is held, as a quick human press.</summary>
    public const int HoldFrames = 6;

    /// <param name="level">the level asked for on the command line; null plays from the saved progress, as a plain start does.</param>
    public PlayWorld(bool debugKeys = false, int? level = 1, Vector2? screen = null)
    {
        Log = new MemoryLogSink();
        Rt = new Runtime(Log, new KeyValueStore(null, Log), 7);
        if (screen is { } size) Rt.ScreenSize = size;
        Rt.SetService(new RunOptions { Level = level, DebugKeys = debugKeys });
        GameBootstrap.Boot(Rt, GameBootstrap.DefaultContentDirectory);
        RunUntil(() => Ui?._gameManager?._officerController != null && FaderClear, 30f, "the level never came up");
    }

    public Runtime Rt { get; }
    public MemoryLogSink Log { get; }
    public UIManager? Ui => Rt.FindObjectOfType<UIManager>(includeInactive: true);
    public UIManager Hud => Ui!;
    public OfficerController Officer => Hud._gameManager!._officerController!;
    public RootObject Root => Rt.FindObjectOfType<RootObject>(includeInactive: true)!;
    public GameObject LeavePanel => Rt.FindObjectOfType<ExitScript>(includeInactive: true)!.exitPanel!;
    public bool Paused => Hud.pauseAnimator.GameObject.ActiveSelf;
    public bool Walking => !Officer.stopCharacter && Officer.splineFollower.FollowSpeed > 0f;
    private bool FaderClear => Root.black?.blackAnimator is not { } a || a.CurrentStateName == FaderAnimations.ClearState;

    public void Frames(int n) => Rt.Frames(n);

    public void Run(float seconds) => Frames((int)MathF.Round(seconds / TestRuntime.Dt));

    public void RunUntil(Func<bool> done, float maxSeconds, string because)
    {
        for (int i = 0; i < maxSeconds / TestRuntime.Dt && !done(); i++) Rt.Frame(TestRuntime.Dt);
        Assert.True(done(), because);
    }

    /// <summary>A key pressed, held a moment and released.</summary>
    public void Press(Key k)
    {
        Rt.Input.SetKey(k, true);
        Frames(HoldFrames);
        Rt.Input.SetKey(k, false);
        Frames(1);
    }

    /// <summary>The centre of a control as it is laid out on the screen now.</summary>
    public Vector2 PlaceOf(Component control)
    {
        var (r, _) = control.GetComponent<UIRect>()!.ComputeScreenRect(Rt.ScreenSize);
        return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
    }

    /// <summary>A mouse click at <paramref name="at"/>: press, hold, release.</summary>
    public void ClickAt(Vector2 at)
    {
        Rt.Input.Hover(at);
        Frames(1);
        Rt.Input.PointerPress(at);
        Frames(1);
        for (int i = 1; i < HoldFrames; i++)
        {
            Rt.Input.PointerMove(at);
            Frames(1);
        }
        Rt.Input.PointerRelease(at);
        Frames(1);
    }

    public void Click(Component control) => ClickAt(PlaceOf(control));

    /// <summary>A sideways drag across the street, as the first swipe.</summary>
    public void Swipe()
    {
        var from = Rt.ScreenSize * new Vector2(0.4f, 0.45f);
        Rt.Input.PointerPress(from);
        Frames(1);
        for (int i = 1; i <= 5; i++)
        {
            Rt.Input.PointerMove(from + new Vector2(12 * i, 0));
            Frames(1);
        }
        Rt.Input.PointerRelease(from + new Vector2(60, 0));
        Frames(1);
    }

    /// <summary>Starts the walk with Space and walks until the car panel of the next car answers.</summary>
    public void WalkToCarPanel()
    {
        if (Hud._gameManager!.Flow.WaitingForFirstInput) Press(Key.Space);
        RunUntil(() => Officer.stopCharacter && Hud.looksFineButton.IsClickable, 60f, "no car panel opened");
    }

    public void Dispose() => Rt.Dispose();
}
