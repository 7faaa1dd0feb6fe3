using Curbside.Audio;
using Curbside.Engine;

namespace Curbside.Extras.Keypad;

/// <summary>
/// The dynamite's fuse and the timer on it. Until the right code arms it the timer reads <see cref="IdleText"/>: no
/// time is running out. Armed, it shows the whole seconds left, ticking each one away, and at "00:00" the dynamite
/// blows (<see cref="HackObject.Blow"/>).
/// </summary>
public sealed class DynamiteFuse : Component
{
    /// <summary>Seconds from the code to the blast.</summary>
    public const float FuseSeconds = 3f;
    public const string IdleText = "--:--";
    private static readonly string[] Shown = { "00:00", "00:01", "00:02", "00:03", "00:04", "00:05", "00:06", "00:07", "00:08", "00:09" };

    public HackObject? hackObject;
    public TextMesh3D? timer;
    /// <summary>The fuse's length, at most nine seconds (what the timer's last digit shows).</summary>
    public float seconds = FuseSeconds;

    private float _left = -1f;
    private EffectSounds? _noise;

    /// <summary>The code armed the fuse.</summary>
    public bool Armed => _left >= 0f;
    /// <summary>Seconds until the blast once armed; the fuse's length before.</summary>
    public float SecondsLeft => Armed ? _left : seconds;
    /// <summary>What the timer reads now.</summary>
    public string Reading => timer?.Text ?? "";

    protected override void Start()
    {
        _noise = FindObjectOfType<EffectSounds>();
        if (!Armed) Show(IdleText);
    }

    /// <summary>Lights the fuse, once; the dynamite blows <see cref="seconds"/> later.</summary>
    public void Arm()
    {
        if (Armed || hackObject is { blowed: true }) return;
        _left = Math.Clamp(seconds, 0f, Shown.Length - 1);
        Show(TextFor(_left));
        _noise?.PlaySFX(Sfx.Click);
    }

    protected override void Update()
    {
        if (!Armed || hackObject is { blowed: true }) return;
        int before = Whole(_left);
        _left = MathF.Max(0f, _left - Time.DeltaTime);
        // A hair of slack, so that a fuse of whole frames ends on its frame in spite of rounding.
        if (_left <= 1e-4f)
        {
            _left = 0f;
            Show(Shown[0]);
            hackObject?.Blow();
            return;
        }
        Show(TextFor(_left));
        if (Whole(_left) != before) _noise?.PlaySFX(Sfx.Click);
    }

    private static int Whole(float left) => (int)MathF.Ceiling(left - 1e-4f);

    private static string TextFor(float left) => Shown[Math.Clamp(Whole(left), 0, Shown.Length - 1)];

    private void Show(string text)
    {
        if (timer != null && !ReferenceEquals(timer.Text, text)) timer.Text = text;
    }
}
