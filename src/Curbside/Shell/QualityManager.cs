using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>Applies the render settings of a scene; lives on the persistent root object.</summary>
public sealed class QualityManager : Component
{
    /// <summary>The root object whose configuration supplies the settings; set when the root is built.</summary>
    public RootObject? _rootObject;

    /// <summary>Called by the level start: play settings for the level scene, full texture resolution always.</summary>
    public void SetQuality(SceneNames sceneName)
    {
        var settings = GraphicsSettings.Of(Runtime);
        if (sceneName == SceneNames.Level && _rootObject?.gameConfig is { } config)
            settings.ActivateFrom(config.gamePlayRPs, nameof(GameConfig.gamePlayRPs), Runtime.Log);
        settings.SetFullTextureResolution();
    }
}
