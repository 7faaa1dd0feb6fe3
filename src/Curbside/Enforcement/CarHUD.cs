using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>References to the car panel of the screen (kept for level content; the encounter uses the interface's own).</summary>
public sealed class CarHUD : Component
{
    public Canvas? canvas;
    public CanvasGroup? canvasGroup;
    public Animator? _ANIMATOR;
}
