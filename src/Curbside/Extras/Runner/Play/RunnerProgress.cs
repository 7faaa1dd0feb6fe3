using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Runner;

/// <summary>The runner's HUD: the progress bar follows the runner to the ramp's top, the hint shows until the run starts, the fever gauge glows while full.</summary>
public sealed class RunnerProgress : LevelComponent
{
    public UIImage? fill, fever;
    public GameObject? hint;
    public PlayerManager? runner;
    /// <summary>Metres from the start to the top of the ramp.</summary>
    public float length = 1f;

    private GameManager? _gm;

    protected override void Start() => _gm = FindLevel();

    protected override void LateUpdate()
    {
        if (runner == null) return;
        if (fill != null) fill.FillAmount = Math.Clamp(runner.Transform.Position.Z / MathF.Max(length, 1f), 0f, 1f);
        bool waiting = _gm is { Flow.Started: false, Flow.Finished: false };
        if (hint != null && hint.ActiveSelf != waiting) hint.SetActive(waiting);
        if (fever != null) fever.Tint = runner.feverMode ? 1.25f + 0.25f * MathF.Sin((float)Time.Time * 10f) : 1f;
    }
}
