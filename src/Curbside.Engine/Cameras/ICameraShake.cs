namespace Curbside.Engine;

/// <summary>A camera modifier that shakes the view; left out while <see cref="CameraSystem.ReduceMotion"/> is on.</summary>
public interface ICameraShake : ICameraModifier;
