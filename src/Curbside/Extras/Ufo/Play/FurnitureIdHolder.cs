using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>Names a piece of furniture of a room; no behaviour of its own.</summary>
public sealed class FurnitureIdHolder : Component
{
    public GameManager? _gameManager { get; private set; }
    public int furnitureId;
}
