namespace Curbside.Level;

/// <summary>Paths of the packaged resources the level flow instantiates.</summary>
public static class ResourcePaths
{
    // The two names are the packaged resources' own and stay as they are.
    /// <summary>The persistent root object (<see cref="Shell.RootObject"/>).</summary>
    public const string RootObject = "VexoPrefab";
    /// <summary>The officer figure with its controller.</summary>
    public const string Officer = "VexoPlayer";
    /// <summary>One piece of the officer's trailing dollar chain.</summary>
    public const string DollarChild = "DollarChild";
    /// <summary>The level base that holds every level's content.</summary>
    public const string LevelBase = "Levels/Levels_LBase";

    public const string LooksFineFX = "PAR_LooksFineFX";
    public const string HahaFX = "Par_HAHA";
    public const string PushPeoplev1FX = "PAR_CFX_PushPeoplev1";
    public const string PushPeoplev2TextFX = "PAR_CFX_PushPeoplev2Text";
    public const string RayJumpFX = "Par_FX_RayJump";
    public const string RayJumpEndFX = "PAR_FX_RayJumpEnd";
    public const string FinishConfettiFX = "FinishConfettiSet";
}
