namespace Curbside.Shell;

/// <summary>
/// The build's fixed settings, read from the configuration file at boot and never changed at run time.
/// The splash, the root object and the start-up operations share one instance.
/// </summary>
public sealed class GameConfig
{
    /// <summary>Index of the element of <see cref="splashRPs"/> and <see cref="gamePlayRPs"/> that is made active.</summary>
    public const int ActivePipelineIndex = 2;

    /// <summary>Whose logo the splash shows.</summary>
    public Publisher publisher = Publisher.Pelmora;
    /// <summary>Which steering hint the HUD shows at level start.</summary>
    public GamePlayJoysticMode gamePlayJoysticMode = GamePlayJoysticMode.Swipe;
    /// <summary>Render settings of the splash; at least three, element 2 is used.</summary>
    public RenderPipelineSettings[] splashRPs = DefaultPipelines();
    /// <summary>Render settings of play; at least three, element 2 is used.</summary>
    public RenderPipelineSettings[] gamePlayRPs = DefaultPipelines();
    /// <summary>Smallest level number drawn once random play has begun.</summary>
    public int minRandomLevelStart = 4;
    /// <summary>Only the length counts: levels 1 to that number are played in order.</summary>
    public int[] levelOrder = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30 };
    public DynamicConfig dynamicConfig = new();

    /// <summary>Low, medium and high settings, used when the file gives none.</summary>
    public static RenderPipelineSettings[] DefaultPipelines() => new[]
    {
        new RenderPipelineSettings("Low", 0.75f, 1, false),
        new RenderPipelineSettings("Medium", 1f, 2, true),
        new RenderPipelineSettings("High", 1f, 4, true),
    };
}
