using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>A blinking (street lamp going out now and then) or flickering (flame) light, ticking every 0.1 s.</summary>
public sealed class LightScript : Component
{
    public const float FirstTick = 0.5f, Tick = 0.1f;

    public Light? _light { get; private set; }
    public bool blink, flame;
    /// <summary>The light's own intensity, around which a flame flickers.</summary>
    public float defaultInst { get; private set; }

    protected override void Awake() => _light = GetComponent<Light>();

    protected override void Start()
    {
        if (blink) InvokeRepeating(BlinkLight, FirstTick, Tick);
        if (flame) InvokeRepeating(FlameLight, FirstTick, Tick);
        defaultInst = _light?.Intensity ?? 0f;
    }

    /// <summary>An on light goes out one tick in ten; an off light comes back one tick in two.</summary>
    public void BlinkLight()
    {
        if (_light == null) return;
        if (Runtime.Random.Range(0, _light.Enabled ? 10 : 2) == 0) _light.Enabled = !_light.Enabled;
    }

    /// <summary>Intensity somewhere between half and one and a half of its own.</summary>
    public void FlameLight()
    {
        if (_light != null) _light.Intensity = Runtime.Random.Range(0.5f * defaultInst, 1.5f * defaultInst);
    }
}
