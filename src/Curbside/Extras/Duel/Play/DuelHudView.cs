using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Duel;

/// <summary>
/// The duel's own interface as it changes: the banner that says what to do and what happened, the two signs
/// thrown, the health in numbers, the countdown while a pick is awaited, and the damage indicator's needle drawn
/// from its object's turn. While the duel is on, the top bar's countdown and the big level title are hidden (the duel
/// has its own countdown, and the title would cover its bars); they come back when the duel's scene goes.
/// </summary>
public sealed class DuelHudView : LevelComponent
{
    public enum Tone { Prompt, Good, Warning }

    public UIImage? banner;
    public TextLabel? bannerText;
    public GameObject? signsStrip;
    public TextLabel? ourSignText, theirSignText;
    public TextLabel? ourHealthText, theirHealthText;
    /// <summary>The countdown, shown in the place of the bars' VS while a pick is awaited.</summary>
    public GameObject? countdown, versus;
    public TextLabel? countdownText;
    /// <summary>The prompt to pick a sign: needed once the countdown is in its last second, when the pick is about to be made for the player.</summary>
    public UI.ControlHint? pickHint;
    /// <summary>The dial of the damage indicator, shown while its needle object is.</summary>
    public GameObject? dial;
    public Transform? needle;
    /// <summary>The dots that draw the needle, from the pivot outwards, and their distances from it.</summary>
    public UIRect[] needleDots = Array.Empty<UIRect>();
    public float[] needleRadii = Array.Empty<float>();
    public Vector2 needlePivot;
    /// <summary>Pieces of the top bar that mean nothing in a duel.</summary>
    public GameObject?[] hiddenWhileDueling = Array.Empty<GameObject?>();

    public static readonly Color PromptColor = Color.FromHex("#2D3350"), GoodColor = Color.FromHex("#33B45A"), WarningColor = Color.FromHex("#E5484D");
    private static readonly string[] Numbers = MakeNumbers(100);

    private GameManager? _gm;
    private DuelMatch? _match;
    private bool[] _wasShown = Array.Empty<bool>();

    /// <summary>The banner's text now.</summary>
    public string Said => bannerText?.Text ?? "";

    private static string[] MakeNumbers(int max)
    {
        var a = new string[max + 1];
        for (int i = 0; i <= max; i++) a[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return a;
    }

    private static string Number(float value) => Numbers[Math.Clamp((int)MathF.Ceiling(value), 0, Numbers.Length - 1)];

    protected override void Start()
    {
        _gm = FindLevel();
        _match = FindObjectOfType<DuelMatch>();
        _wasShown = new bool[hiddenWhileDueling.Length];
        for (int i = 0; i < hiddenWhileDueling.Length; i++)
        {
            var go = hiddenWhileDueling[i];
            if (go == null) continue;
            _wasShown[i] = go.ActiveSelf;
            go.SetActive(false);
        }
        signsStrip?.SetActive(false);
        dial?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < hiddenWhileDueling.Length && i < _wasShown.Length; i++)
            if (hiddenWhileDueling[i] is { IsDestroyed: false } go && _wasShown[i]) go.SetActive(true);
    }

    public void Say(string text, Tone tone)
    {
        if (bannerText != null) bannerText.Text = text;
        if (banner != null) banner.Color = tone switch { Tone.Good => GoodColor, Tone.Warning => WarningColor, _ => PromptColor };
    }

    public void ShowSigns(int ours, int theirs)
    {
        if (ourSignText != null) ourSignText.Text = DuelTable.SignNames[DuelTable.IsSign(ours) ? ours : 0];
        if (theirSignText != null) theirSignText.Text = DuelTable.SignNames[DuelTable.IsSign(theirs) ? theirs : 0];
        signsStrip?.SetActive(true);
    }

    public void HideSigns() => signsStrip?.SetActive(false);

    public void SetHealth(float ours, float theirs)
    {
        if (ourHealthText != null) ourHealthText.Text = Number(ours);
        if (theirHealthText != null) theirHealthText.Text = Number(theirs);
    }

    protected override void Update()
    {
        var gm = _gm;
        if (gm == null) return;
        var lm = gm._levelManager;
        bool counting = lm.countDownTimer > 0f && !gm.optionSelected && !gm.Flow.Finished
            && _match is { CurrentPhase: DuelMatch.Phase.Choosing };
        if (countdown != null && countdown.ActiveSelf != counting) countdown.SetActive(counting);
        if (versus != null && versus.ActiveSelf == counting) versus.SetActive(!counting);
        // The count stops at 1 s (the pick made for the player), so the seconds left to pick are those above it.
        if (counting && countdownText != null) countdownText.Text = Number(lm.countDownTimerDecrease - 1f);
        if (counting && lm.countDownTimerDecrease <= 2f && pickHint is { Needed: false }) pickHint.Needed = true;

        bool needleShown = needle != null && needle.GameObject.ActiveInHierarchy;
        if (dial != null && dial.ActiveSelf != needleShown)
        {
            dial.SetActive(needleShown);
            // The dial takes the signs' place above the buttons.
            if (needleShown) signsStrip?.SetActive(false);
        }
        if (!needleShown) return;
        float yaw = needle!.LocalEulerAngles.Y;
        if (yaw > 180f) yaw -= 360f;
        float a = yaw * (MathF.PI / 180f);
        // Straight ahead is up on the screen; screen y grows downwards.
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        for (int i = 0; i < needleDots.Length && i < needleRadii.Length; i++)
            needleDots[i].AnchoredPosition = needlePivot + dir * needleRadii[i];
    }
}
