using Curbside.Engine;

namespace Curbside.Level;

/// <summary>Hides its objects at creation and shows them when level content asks.</summary>
public sealed partial class ActivateObject : Component
{
    public GameObject[] objects = Array.Empty<GameObject>();
    public Animator? animator;
}
