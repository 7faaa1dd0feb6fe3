namespace Curbside.Desktop.Tests;

/// <summary>
/// A test that needs a display. Skipped where there is none and no xvfb-run, except on CI, where it runs and fails
/// so a missing display can never pass silently.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Display.Wrapper == null && !Display.OnCi)
            Skip = "no display and no xvfb-run (apt-get install xvfb xauth libgl1-mesa-dri libglx-mesa0)";
    }
}
