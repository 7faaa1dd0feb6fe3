using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Chooses the sky gradient behind the main camera: the set one, or a random one.</summary>
public sealed class PresetChanger : Component
{
    public bool isGradientActive;
    public SkyGradient[] gradients = Array.Empty<SkyGradient>();
    public bool isGradientRandom;
    public int choosenGradientId;
    /// <summary>Choose again each time the object is switched on.</summary>
    public bool isEnableOn;

    protected override void Start() => SetPreset();
    protected override void OnEnable() { if (isEnableOn) SetPreset(); }

    /// <summary>Applies the chosen (or a random) gradient to the main camera's sky.</summary>
    public void SetPreset()
    {
        if (!isGradientActive || gradients.Length == 0) return;
        if (isGradientRandom || choosenGradientId < 0 || choosenGradientId >= gradients.Length)
            choosenGradientId = Runtime.Random.Range(0, gradients.Length);
        var g = gradients[choosenGradientId];
        Runtime.Camera.SkyTop = g.Top;
        Runtime.Camera.SkyBottom = g.Bottom;
    }
}
