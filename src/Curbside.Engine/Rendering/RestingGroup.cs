namespace Curbside.Engine;

/// <summary>
/// Marks an object whose shapes stand still most of the time (a parked car). While none of them moves, changes or is
/// hidden, the host may draw them merged with their neighbours instead of placing each one anew every frame; as soon
/// as one does, they are drawn one by one again. Shapes marked <see cref="ShapeRenderer.Static"/> are the host's to
/// merge anyway. No callbacks: it changes nothing in the game.
/// </summary>
public sealed class RestingGroup : Component
{
}
