using Curbside.Engine;
using Curbside.UI;

namespace Curbside.Extras.Runner;

/// <summary>
/// The skateboard and fever gauges: each person knocked over fills them; the skateboard gauge drains while the board
/// is ridden on the track (and ends the ride when empty), the fever gauge always drains; a full fever gauge starts fever.
/// </summary>
public sealed class RunnerGauges : Component
{
    public const float BoardDrain = 0.17f, FeverDrain = 0.05f, BoardFill = 0.5f, FeverFill = 0.15f;

    public UIManager? _UIManager { get; private set; }
    public Slider? _slider;
    public Slider? _feverSlider { get; private set; }
    public UIImage? feverImage;
    public PlayerManager? _playerManager;

    /// <summary>The skateboard gauge, 0..1 (mirrored on the HUD's slider when there is one).</summary>
    public float board { get; private set; }
    /// <summary>The fever gauge, 0..1 (the HUD's fever fill).</summary>
    public float fever;

    protected override void Start()
    {
        _UIManager ??= FindObjectOfType<UIManager>(includeInactive: true);
        _playerManager ??= FindObjectOfType<PlayerManager>();
        _slider ??= _UIManager?.skateBoardSlider;
        _feverSlider ??= _UIManager?.feverSlider;
        feverImage ??= _UIManager?.feverImage;
        fever = 0f;
        Show();
    }

    protected override void Update()
    {
        var pm = _playerManager;
        if (pm == null) return;
        float dt = Time.DeltaTime;
        if (pm.skateBoardActive && pm.walking && !pm.Ended)
        {
            board = Math.Clamp(board - BoardDrain * dt, 0f, 1f);
            if (board <= 0f && !pm.feverMode && !pm.ramping) pm.DisableScateBoard();
            if (fever <= 0f && pm.feverMode) pm.DisableFeverMode();
        }
        // The board gauge shows the ride left: with the board gone (a rail's end, a banana) it is empty.
        else if (!pm.skateBoardActive) board = 0f;
        fever = Math.Clamp(fever - FeverDrain * dt, 0f, 1f);
        Show();
    }

    /// <summary>A person knocked over: both gauges fill; a full fever gauge starts fever.</summary>
    public void FillSlider()
    {
        board = Math.Clamp(board + BoardFill, 0f, 1f);
        fever = Math.Clamp(fever + FeverFill, 0f, 1f);
        var pm = _playerManager;
        if (fever >= 1f && pm is { feverMode: false }) pm.EnableFeverMode();
        Show();
    }

    /// <summary>A skateboard picked up: its gauge full, so the ride lasts until it drains.</summary>
    public void FillBoard()
    {
        board = 1f;
        Show();
    }

    private void Show()
    {
        if (_slider != null) _slider.Value = board;
        if (_feverSlider != null) _feverSlider.Value = fever;
        if (feverImage != null) feverImage.FillAmount = fever;
    }
}
