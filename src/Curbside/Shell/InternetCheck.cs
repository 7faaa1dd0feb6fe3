using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>On the "no connection" notice: hides the notice as soon as the device is online.</summary>
public sealed class InternetCheck : Component
{
    protected override void Update()
    {
        if (Utilities.InternetStatus()) GameObject.SetActive(false);
    }
}
