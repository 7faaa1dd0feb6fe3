namespace Curbside.Shell;

/// <summary>Which steering hint the HUD shows at level start.</summary>
public enum GamePlayJoysticMode
{
    /// <summary>The drag hint.</summary>
    Drag = 0,
    /// <summary>The swipe hint.</summary>
    Swipe = 1,
    /// <summary>No hint.</summary>
    Custom = 2,
}
