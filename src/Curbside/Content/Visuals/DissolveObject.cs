using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Swings a dissolve cut-off up and down over one object height, every 8 s.</summary>
public sealed class DissolveObject : Component
{
    public float noiseStrength = 0.25f;
    public float objectHeight = 1f;
    public SceneMaterial? material;

    protected override void Awake() => material ??= new SceneMaterial();

    protected override void Update()
    {
        if (material == null) return;
        float h = Transform.Position.Y + MathF.Sin((float)Time.Time * MathF.PI * 0.25f) * objectHeight * 0.5f;
        material.SetFloat("_CutoffHeight", h);
        material.SetFloat("_NoiseStrength", noiseStrength);
    }
}
