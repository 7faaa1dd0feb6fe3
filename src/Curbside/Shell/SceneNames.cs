namespace Curbside.Shell;

/// <summary>Scenes whose render settings <see cref="QualityManager.SetQuality"/> knows.</summary>
public enum SceneNames
{
    Level = 0,
}
