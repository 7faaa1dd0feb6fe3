using Curbside.Content;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Tests.Shell;

/// <summary>A headless game world for shell tests: memory store (or a file), captured log, fake clock.</summary>
internal sealed class ShellWorld : IDisposable
{
    public ShellWorld(IKeyValueStore? store = null)
    {
        Log = new MemoryLogSink();
        Store = store ?? new KeyValueStore(null, Log);
        Runtime = new Runtime(Log, Store);
    }

    public MemoryLogSink Log { get; }
    public IKeyValueStore Store { get; }
    public Runtime Runtime { get; }

    /// <summary>Boots the game from the shipped content folder.</summary>
    public ShellWorld Boot()
    {
        GameBootstrap.Boot(Runtime, GameBootstrap.DefaultContentDirectory);
        return this;
    }

    public void Frames(int count) => Runtime.Frames(count);

    /// <summary>A key held for two frames and let go, as a player presses it.</summary>
    public void Press(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Frames(2);
        Runtime.Input.SetKey(key, false);
        Frames(2);
    }

    /// <summary>The screen centre of an interface element, pixels.</summary>
    public System.Numerics.Vector2 Centre(Component c)
    {
        var (r, _) = c.GetComponent<UIRect>()!.ComputeScreenRect(Runtime.ScreenSize);
        return new System.Numerics.Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
    }

    /// <summary>A pointer press and release on the centre of an interface element.</summary>
    public void Click(Component c)
    {
        var at = Centre(c);
        Runtime.Input.PointerPress(at);
        Frames(2);
        Runtime.Input.PointerRelease(at);
        Frames(2);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="maxFrames"/>. Returns the frames run.</summary>
    public int FramesUntil(Func<bool> done, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return i;
            Runtime.Frame(TestRuntime.Dt);
        }
        Assert.Fail($"condition not reached within {maxFrames} frames");
        return maxFrames;
    }

    /// <summary>Boots and plays through the splash until the level has faded in completely.</summary>
    public ShellWorld BootToLevel()
    {
        Boot();
        FramesUntil(() => Runtime.Scenes.ActiveScene == GameScenes.Level);
        FramesUntil(() => Black.blackAnimator!.CurrentStateName == FaderAnimations.ClearState);
        return this;
    }

    /// <summary>From a running level to the menu by the pause panel's keys (P, then M), until the menu has faded in.</summary>
    public Curbside.UI.MainMenu ToMenu()
    {
        Press(Key.P);
        Press(Key.M);
        FramesUntil(() => Runtime.Scenes.ActiveScene == GameScenes.Menu, 900);
        FramesUntil(() => Black.blackAnimator!.CurrentStateName == FaderAnimations.ClearState, 900);
        return Find<Curbside.UI.MainMenu>()!;
    }

    public T? Find<T>() where T : class => Runtime.FindObjectOfType<T>(includeInactive: true);

    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        Runtime.FindObjectsOfType(list, includeInactive: true);
        return list;
    }

    public RootObject Prefab => Find<RootObject>() ?? throw new InvalidOperationException("no RootObject");
    public Black Black => Prefab.black ?? throw new InvalidOperationException("no fader");
    public SplashManager Splash => Find<SplashManager>() ?? throw new InvalidOperationException("no splash");

    /// <summary>Makes a start-up operations component on a fresh object; its start-up runs now.</summary>
    public StartOperations StartUp(GameDatas? data = null, GameConfig? config = null)
    {
        var go = Runtime.CreateObject(nameof(StartOperations));
        return go.Attach(new StartOperations { gameData = data ?? new GameDatas(), gameConfig = config ?? new GameConfig() });
    }

    public void Dispose() => Runtime.Dispose();
}
