using Curbside.Audio;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Enforcement;
using Curbside.Level;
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
    public static void Boot(Runtime runtime, string contentDirectory, string? levelsDirectory = null)
    {
        runtime.MakeCurrent();
        GameLayers.Name();
        // The interface is drawn at the size the player chose from the first frame on.
        DisplaySettings.Of(runtime);
        var config = GameConfigLoader.Load(Path.Combine(contentDirectory, GameConfigLoader.FileName), runtime.Log);
        var data = new GameDatas();
        runtime.Resources.RegisterAsset(AssetPaths.GameConfig, config);
        runtime.Resources.RegisterAsset(AssetPaths.GameDatas, data);
        runtime.Resources.Register(RootObject.ResourcePath, RootObjectBuilder.Build);
        string levelsFrom = levelsDirectory ?? Path.Combine(contentDirectory, LevelsFolder);
        var levels = LoadLevels(runtime, LevelFolders(contentDirectory, levelsDirectory));
        LevelOrderFit.Apply(config, levels, levelsFrom, runtime.Log);
        runtime.Resources.RegisterAsset(LevelBaseBuilder.LevelListAsset, levels);
        RegisterPrefabs(runtime);
        // No collectible listens for another: a pile of pickups at one spot would otherwise cost the square of its size.
        runtime.GetSystem<PhysicsSystem>()?.IgnoreLayerCollision(GameLayers.Collectible, GameLayers.Collectible);
        SoundSynth.Warm();
        // The money texts are made now, not at the first car.
        _ = GameTables.Dollars(0);

        runtime.Scenes.Register(GameScenes.Splash, rt => SplashSceneBuilder.Build(rt, config));
        runtime.Scenes.Register(GameScenes.Level, LevelSceneBuilder.Build);
        runtime.Scenes.Register(GameScenes.Menu, MenuSceneBuilder.Build);

        var startUp = runtime.CreateObject(nameof(StartOperations));
        startUp.AddComponent<DoNotDestroy>();
        startUp.Attach(new StartOperations { gameData = data, gameConfig = config });
        startUp.Attach(new ListenerFollowsSound { gameData = data });
        if (runtime.Store.SavingOffReason != null) OverlayBuilder.BuildSavingOffNotice(runtime);

        runtime.Scenes.Activate(GameScenes.Splash);
    }

    public const string LevelsFolder = "levels";
    /// <summary>The shipped extras, beside the career's levels.</summary>
    public const string ExtrasFolder = "extras";

    /// <summary>
    /// The folders read: the shipped levels and extras, or only <paramref name="levelsDirectory"/> when one is given
    /// (its files' kinds decide which are extras).
    /// </summary>
    public static string[] LevelFolders(string contentDirectory, string? levelsDirectory) =>
        levelsDirectory != null ? new[] { levelsDirectory } : new[] { Path.Combine(contentDirectory, LevelsFolder), Path.Combine(contentDirectory, ExtrasFolder) };

    /// <summary>
    /// Reads the level files and checks them as <c>--validate-levels</c> does; a level it rejects is not played (its
    /// problems are logged as errors, and its number, if others follow, gets a stand-in street), nor an extra.
    /// </summary>
    public static LevelList LoadLevels(Runtime runtime, string directory) => LoadLevels(runtime, new[] { directory });

    /// <inheritdoc cref="LoadLevels(Runtime, string)"/>
    public static LevelList LoadLevels(Runtime runtime, IReadOnlyList<string> directories)
    {
        var set = LevelValidation.ValidateAll(directories, runtime.Log.Warning);
        foreach (var p in set.Problems)
            if (p.IsWarning) runtime.Log.Warning("level file: " + p);
            else runtime.Log.Error("level file: " + p);
        return new LevelList(set.Levels, set.Extras);
    }

    /// <summary>The levels and extras of a booted runtime.</summary>
    public static LevelList Levels(Runtime runtime) => runtime.Resources.Load<LevelList>(LevelBaseBuilder.LevelListAsset);

    /// <summary>How many level files of a booted runtime passed the checks (0: there is nothing to play).</summary>
    public static int PlayableLevels(Runtime runtime) => runtime.Resources.Load<LevelList>(LevelBaseBuilder.LevelListAsset).Levels.Count;

    /// <summary>How many levels a booted runtime can play, numbered from 1: every level file and every ordered level.</summary>
    public static int LevelCount(Runtime runtime)
    {
        var levels = runtime.Resources.Load<LevelList>(LevelBaseBuilder.LevelListAsset);
        var config = runtime.Resources.Load<GameConfig>(AssetPaths.GameConfig);
        return Math.Max(levels.Levels.Count, config.levelOrder.Length);
    }

    /// <summary>The packaged resources the level start instantiates.</summary>
    public static void RegisterPrefabs(Runtime runtime)
    {
        var r = runtime.Resources;
        r.Register(AudioSourcePrefab.ResourcePath, AudioSourcePrefab.Build);
        r.Register(ResourcePaths.Officer, OfficerBuilder.Build);
        r.Register(ResourcePaths.LevelBase, LevelBaseBuilder.Build);
        r.Register(ResourcePaths.LooksFineFX, Effects.LooksFine);
        r.Register(ResourcePaths.HahaFX, Effects.Haha);
        r.Register(ResourcePaths.FinishConfettiFX, Effects.FinishConfetti);
        r.Register(ResourcePaths.PushPeoplev1FX, rt => Effects.Plain(rt, ResourcePaths.PushPeoplev1FX));
        r.Register(ResourcePaths.PushPeoplev2TextFX, rt => Effects.Plain(rt, ResourcePaths.PushPeoplev2TextFX));
        r.Register(ResourcePaths.RayJumpFX, rt => Effects.Plain(rt, ResourcePaths.RayJumpFX));
        r.Register(ResourcePaths.RayJumpEndFX, rt => Effects.Plain(rt, ResourcePaths.RayJumpEndFX));
    }

    /// <summary>The content folder shipped next to the executable.</summary>
    public static string DefaultContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");
}
