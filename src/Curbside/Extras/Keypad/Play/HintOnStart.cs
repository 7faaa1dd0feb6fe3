using Curbside.Engine;

namespace Curbside.Extras.Keypad;

/// <summary>Draws the hint view's pattern once the level begins (the hint is scene content).</summary>
public sealed class HintOnStart : Component
{
    public TruePasswordShow? show;

    protected override void Start()
    {
        show?.Init();
        show?.DrawLines();
    }
}
