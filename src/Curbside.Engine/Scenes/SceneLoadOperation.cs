namespace Curbside.Engine;

/// <summary>A scene loading in the background. With activation held back, progress stops at 0.9.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int framesToLoad)
    {
        SceneName = sceneName;
        FramesToLoad = Math.Max(1, framesToLoad);
    }

    public string SceneName { get; }
    /// <summary>0..1; 0.9 means loaded and waiting for activation.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>False holds the loaded scene back until set true.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    internal int FramesToLoad { get; }
    internal int FramesLoaded { get; set; }
}
