namespace Curbside.Desktop.Tests;

/// <summary>A table of cases that needs a display; skipped and failed like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (Display.Wrapper == null && !Display.OnCi)
            Skip = "no display and no xvfb-run (apt-get install xvfb xauth libgl1-mesa-dri libglx-mesa0)";
    }
}
