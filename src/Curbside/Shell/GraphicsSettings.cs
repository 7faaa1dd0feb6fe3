using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// The render settings the game has asked for, kept as a runtime service so that the host can read and apply
/// them when it draws. Headless runs only record them.
/// </summary>
public sealed class GraphicsSettings
{
    /// <summary>The active render settings; null until the splash or the level start picks one.</summary>
    public RenderPipelineSettings? ActiveRenderPipeline { get; set; }

    /// <summary>Mipmap levels skipped when textures are drawn: 0 is full resolution, each step halves it.</summary>
    public int TextureMipLimit { get; set; }

    /// <summary>The runtime's settings, created on first use.</summary>
    public static GraphicsSettings Of(Runtime runtime)
    {
        var settings = runtime.GetService<GraphicsSettings>();
        if (settings == null)
        {
            settings = new GraphicsSettings();
            runtime.SetService(settings);
        }
        return settings;
    }

    /// <summary>
    /// Makes element <see cref="GameConfig.ActivePipelineIndex"/> of <paramref name="pipelines"/> active; a list
    /// too short for it leaves the active settings as they are and logs why.
    /// </summary>
    public void ActivateFrom(RenderPipelineSettings[] pipelines, string listName, ILogSink log)
    {
        if (pipelines.Length > GameConfig.ActivePipelineIndex)
            ActiveRenderPipeline = pipelines[GameConfig.ActivePipelineIndex];
        else
            log.Error($"{listName} has {pipelines.Length} render settings, too few to use element {GameConfig.ActivePipelineIndex}; the render settings are unchanged.");
    }

    /// <summary>Draws textures at full resolution.</summary>
    public void SetFullTextureResolution() => TextureMipLimit = 0;
}
