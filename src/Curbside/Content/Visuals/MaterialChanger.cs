using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Gives the object's renderer (or, without one, its child 1's) the chosen material's colour.</summary>
public sealed class MaterialChanger : Component
{
    public int materialId;
    public SceneMaterial[] materials = Array.Empty<SceneMaterial>();

    protected override void Start()
    {
        var renderer = GetComponent<ShapeRenderer>()
            ?? (Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject.GetComponent<ShapeRenderer>() : null);
        if (renderer != null) renderer.Color = materials[materialId].Color;
    }
}
