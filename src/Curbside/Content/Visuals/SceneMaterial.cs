using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>A look shared by renderers: a colour and named float properties that shaders read ("_Amp", "_CutoffHeight").</summary>
public sealed class SceneMaterial
{
    private readonly Dictionary<string, float> _floats = new();

    public Color Color { get; set; } = Color.White;

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
}
