namespace Curbside.Shell;

/// <summary>The names under which the game's scenes are registered.</summary>
public static class GameScenes
{
    /// <summary>The first scene: publisher logo while the level scene loads.</summary>
    public const string Splash = "Splash";
    /// <summary>The level scene, loaded again for every level.</summary>
    public const string Level = "Level";
    /// <summary>The menu named by the level-end menu action.</summary>
    public const string Menu = "Menu";
}
