using Curbside.Engine;

namespace Curbside.Content;

/// <summary>Registers the game's scenes and packaged resources on a runtime and starts the splash.</summary>
public static class GameBootstrap
{
    public const string SplashScene = "Splash";

    /// <summary>Called once by the host after it made the runtime; <paramref name="contentDirectory"/> holds content/.</summary>
    public static void Boot(Runtime runtime, string contentDirectory)
    {
        runtime.Scenes.Register(SplashScene, rt =>
        {
            var ground = rt.CreateObject("Ground");
            ground.Transform.LocalScale = new System.Numerics.Vector3(20, 0.1f, 20);
            ground.AddComponent<ShapeRenderer>().Color = new Color(0.4f, 0.4f, 0.45f);
        });
        runtime.Scenes.Activate(SplashScene);
    }

    /// <summary>The content folder shipped next to the executable.</summary>
    public static string DefaultContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");
}
