using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>Keeps the object it is put on (with its root) alive across scene loads.</summary>
public sealed class DoNotDestroy : Component
{
    protected override void Awake() => Runtime.DontDestroyOnLoad(GameObject);
}
