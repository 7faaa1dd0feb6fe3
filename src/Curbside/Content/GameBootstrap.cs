using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Content;

/// <summary>Registers the game's scenes and packaged resources on a runtime and starts the splash.</summary>
public static class GameBootstrap
{
    public const string SplashScene = GameScenes.Splash;

    /// <summary>
    /// Called once by the host after it made the runtime; <paramref name="contentDirectory"/> holds content/.
    /// Reads the configuration, makes the persistent start-up operations (which load the player record) and
    /// activates the splash.
    /// </summary>
    public static void Boot(Runtime runtime, string contentDirectory)
    {
        runtime.MakeCurrent();
        var config = GameConfigLoader.Load(Path.Combine(contentDirectory, GameConfigLoader.FileName), runtime.Log);
        var data = new GameDatas();
        runtime.Resources.RegisterAsset(AssetPaths.GameConfig, config);
        runtime.Resources.RegisterAsset(AssetPaths.GameDatas, data);
        runtime.Resources.Register(VexoPrefab.ResourcePath, VexoPrefabBuilder.Build);

        runtime.Scenes.Register(GameScenes.Splash, rt => SplashSceneBuilder.Build(rt, config));
        runtime.Scenes.Register(GameScenes.Level, LevelSceneBuilder.Build);
        runtime.Scenes.Register(GameScenes.Menu, MenuSceneBuilder.Build);

        var startUp = runtime.CreateObject(nameof(StartOperations));
        startUp.AddComponent<DoNotDestroy>();
        startUp.Attach(new StartOperations { gameData = data, gameConfig = config });

        runtime.Scenes.Activate(GameScenes.Splash);
    }

    /// <summary>The content folder shipped next to the executable.</summary>
    public static string DefaultContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");
}
