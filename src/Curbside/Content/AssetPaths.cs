namespace Curbside.Content;

/// <summary>Paths of the data assets registered at boot and shared by reference.</summary>
public static class AssetPaths
{
    /// <summary>The run's one player record.</summary>
    public const string GameDatas = "GameDatas";
    /// <summary>The build configuration read from the content folder.</summary>
    public const string GameConfig = "GameConfig";
}
