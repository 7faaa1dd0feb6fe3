using System.Numerics;
using Curbside.Enforcement;
using Curbside.Engine;

namespace Curbside.UI;

/// <summary>
/// The card that says at a glance how a decision at a car came out: green "RIGHT!" or red "WRONG!" over one line
/// saying what the car was in the wrong for (or that it was legal). It shows for a while in game time, so a pause
/// holds it. It stands clear of the drivers' bubbles (see <see cref="VerdictPlacement"/>), placed again every frame as
/// the camera moves (by <see cref="VerdictCardPlacer"/>).
/// </summary>
public sealed class VerdictCard : Component
{
    /// <summary>Game seconds the card stays.</summary>
    public const float ShowSeconds = 1.8f;

    public UIImage? background;
    public TextLabel? title, detail;
    public Color rightColour = Color.Green, wrongColour = Color.Red, answerColour = Color.FromHex("#6C4BD8");
    /// <summary>Restarted each time the card is shown (a pop-in), when set.</summary>
    public Animator? popAnimator;
    public string popTrigger = "";

    private float _left;
    private VerdictCardPlacer? _placer;
    private readonly List<Vector4> _bubbles = new(8);
    private UIRect? _rect;
    private bool _homeKnown;

    /// <summary>The card's usual place (its anchored position as built), under the fines.</summary>
    public Vector2 Home { get; private set; }

    /// <summary>The cars whose bubbles the card keeps clear of: those shown now.</summary>
    public List<ParkingAreaInfo> Cars => (_placer ??= VerdictCardPlacer.Of(Runtime)).Cars;

    /// <summary>The kind last shown.</summary>
    public VerdictKind Kind { get; private set; }

    public void Show(VerdictKind kind, string heading, string line)
    {
        Kind = kind;
        if (background != null)
        {
            var colour = kind switch { VerdictKind.Right => rightColour, VerdictKind.Wrong => wrongColour, _ => answerColour };
            background.Color = colour;
            background.Border = colour.Scale(0.75f);
        }
        if (title != null) title.Text = heading;
        if (detail != null) detail.Text = line;
        GameObject.SetActive(true);
        if (popAnimator != null && popTrigger.Length > 0) popAnimator.SetTrigger(popTrigger);
        _left = ShowSeconds;
        Place();
    }

    /// <summary>Moves the card clear of the bubbles shown now (its placer calls it every frame after the camera).</summary>
    public void Place()
    {
        _rect ??= GetComponent<UIRect>();
        if (_rect == null) return;
        if (!_homeKnown) { Home = _rect.AnchoredPosition; _homeKnown = true; }
        var screen = Runtime.ScreenSize;
        _bubbles.Clear();
        VerdictPlacement.Bubbles(Cars, Runtime.Camera, screen, _bubbles);
        var (anchor, s) = VerdictPlacement.Frame(_rect, screen);
        _rect.AnchoredPosition = VerdictPlacement.Choose(Home, _rect.AnchoredPosition, _rect.SizeDelta, screen, anchor, s, _bubbles, _rect);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f) Hide();
    }
}
