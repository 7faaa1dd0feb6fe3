using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Keypad;

/// <summary>The keypad extra's start: the overlay until Play, then the keypad answers the finger.</summary>
public sealed class HackerManager : LevelComponent
{
    public DecoderController? decoder;
    /// <summary>The start overlay, hidden by <see cref="Play"/>.</summary>
    public GameObject? canva;
    public TruePasswordShow? truePasswordShow;
    public HackObjectHolder? hackObjectHolder;

    // Built while the level starts: the keypad begins on its overlay's Play, so the level waits for no first swipe
    // (and shows no swipe hints).
    protected override void Awake()
    {
        if (FindLevel() is { } gm) gm.Flow.StartWithoutSwipe();
    }

    protected override void Start()
    {
        hackObjectHolder?.GeneratePasswords();
        // The overlay says what to do: the walk's swipe hint and the cars to check are no business of the keypad.
        var gm = FindLevel();
        gm?.Flow.HideStartHints();
        gm?._gameUIManager?.levelProgressHolder?.SetActive(false);
    }

    /// <summary>The start overlay's Play button (Enter).</summary>
    public void Play()
    {
        if (decoder != null) decoder.IsPlay = true;
        canva?.SetActive(false);
    }
}
