using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Enforcement;

/// <summary>The officer's handheld ticket terminal: three violations, judged on a tap; prints the ticket. Operations in TicketIssueDevice.*.cs.</summary>
public sealed partial class TicketIssueDevice : LevelComponent
{
    public GameManager? _gameManager;
    public Animator ticketIssueDeviceAnimatior = null!;
    public Canvas? canvas;
    public CanvasGroup? canvasGroup;
    public TextLabel parkedAtTimeText = null!;
    public TextLabel option1CauseText = null!, option2CauseText = null!, option3CauseText = null!;
    public TextLabel option1PriceText = null!, option2PriceText = null!, option3PriceText = null!;
    public TextMesh3D? ticketPriceText;
    /// <summary>Also shown on the printed slip on screen.</summary>
    public TextLabel? ticketPriceLabel;
    public UIImage[] buttonImages { get; private set; } = new UIImage[3];
}
