namespace Curbside.Engine;

/// <summary>
/// A source of key and pointer changes that the runtime reads at the start of every frame, before the interface
/// routes input: what it sets is seen by the whole frame, as a keyboard or mouse read by the host would be.
/// </summary>
public interface IInputDevice
{
    /// <summary>Applies the changes since the last frame to <paramref name="input"/>.</summary>
    void Feed(InputState input);
}
