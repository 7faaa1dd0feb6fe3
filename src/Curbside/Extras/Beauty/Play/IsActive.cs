using Curbside.Engine;

namespace Curbside.Extras.Beauty;

/// <summary>Marker read by the beauty extra; true from creation and again before the first frame.</summary>
public sealed class IsActive : Component
{
    public bool isActive = true;

    protected override void Start() => isActive = true;
}
