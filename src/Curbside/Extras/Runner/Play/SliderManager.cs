using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Runner;

/// <summary>
/// A zipline: a pipe strung between the two "L" anchors of the chosen line (0 left, 1 middle, 2 right), and a trolley
/// that runs along it while <see cref="isSliding"/> is set, stopping at its end. Set up when enabled, so switching it
/// off and on puts the trolley back at its start. Anchors closer than 0.1 apart leave it unstrung.
/// </summary>
public sealed class SliderManager : Component
{
    public const float MinSpan = 0.1f;

    public GameManager? _gameManager { get; private set; }
    public Transform? pipeZipline, craneMain;
    public GameObject? craneOpen, craneClosed, craneParticleFXHolder, slidingParticleFX;
    public float craneMoveSpeed { get; private set; } = 0.3f;
    public bool isSliding;
    public Vector3 calculatedEndPosition { get; private set; }
    public int sliderLMR = 1;
    /// <summary>Per line (left, middle, right): top, bottom, and the two points the pipe is strung between.</summary>
    public Transform?[] ust = new Transform?[3], alt = new Transform?[3], ustL = new Transform?[3], altL = new Transform?[3];
    public float scaleFactor { get; private set; }
    /// <summary>When set, the slide starts as this object passes the top anchor (the runner).</summary>
    public Transform? rider;
    public bool strung { get; private set; }

    protected override void OnEnable() => SetUp();

    public void SetUp()
    {
        isSliding = false;
        strung = false;
        int line = Math.Clamp(sliderLMR, 0, 2);
        for (int i = 0; i < 3; i++)
        {
            bool on = i == line;
            ust[i]?.GameObject.SetActive(on);
            alt[i]?.GameObject.SetActive(on);
        }
        craneClosed?.SetActive(true);
        craneOpen?.SetActive(false);
        ActivateSlidingParticleFX(false);
        if (pipeZipline == null || craneMain == null || ustL[line] is not { } a || altL[line] is not { } b) return;
        var A = a.Position;
        var B = b.Position;
        float d = Vector3.Distance(A, B);
        if (d < MinSpan) return;
        pipeZipline.Position = (A + B) / 2f;
        pipeZipline.Rotation = MathUtil.LookRotation(Vector3.Normalize(B - A), Vector3.UnitY);
        scaleFactor = d / 60f * ((d + 1f) / d);
        pipeZipline.LocalScale = new Vector3(1f, 1f, scaleFactor);
        craneMain.SetParent(pipeZipline);
        craneMain.LocalScale = new Vector3(1f, 1f, 1f / pipeZipline.LossyScale.Z);
        craneMain.LocalRotation = Quaternion.Identity;
        craneMain.LocalPosition = new Vector3(0f, 0f, 2f / (d / 60f) - 30f);
        calculatedEndPosition = new Vector3(0f, 0f, line == 2 ? 34f : 30f);
        pipeZipline.GameObject.SetActive(true);
        strung = true;
    }

    protected override void Update()
    {
        if (!strung || craneMain == null) return;
        if (!isSliding && rider != null && ust[Math.Clamp(sliderLMR, 0, 2)] is { } top && rider.Position.Z >= top.Position.Z) StartSliding();
        if (!isSliding || _gameManager is { Flow.Finished: true }) return;
        craneMain.LocalPosition = MathUtil.MoveTowards(craneMain.LocalPosition, calculatedEndPosition, craneMoveSpeed / scaleFactor * Time.DeltaTime);
    }

    public void StartSliding() { isSliding = true; ActivateSlidingParticleFX(true); }

    public void ActivateSlidingParticleFX(bool on)
    {
        craneParticleFXHolder?.SetActive(on);
        slidingParticleFX?.SetActive(on);
    }
}
