using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>Scene references for floating texts; no behaviour of its own.</summary>
public sealed class FloatingTextController : Component
{
    public FloatingText? popupText;
    public Transform? transformx;
}
