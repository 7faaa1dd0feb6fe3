using Curbside.Engine;

namespace Curbside.UI;

/// <summary>
/// The card that says at a glance how a decision at a car came out: green "RIGHT!" or red "WRONG!" over one line
/// saying what the car was in the wrong for (or that it was legal). It shows for a while in game time, so a pause
/// holds it.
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
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f) Hide();
    }
}
