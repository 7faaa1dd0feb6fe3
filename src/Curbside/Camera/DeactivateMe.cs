using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>Hides its own object after a delay.</summary>
public sealed class DeactivateMe : Component
{
    /// <summary>Hides the object <paramref name="delay"/> seconds (scaled) from now.</summary>
    public void DeactivateMeProc(float delay) => Invoke(Hide, delay);

    private void Hide() => GameObject.SetActive(false);
}
