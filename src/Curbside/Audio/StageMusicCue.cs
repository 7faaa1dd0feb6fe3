using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Audio;

/// <summary>
/// Scene binding of the level scene: starts the stage music once the level has started (the game manager's
/// <see cref="GameManager.StartMusic"/>, which acts once per level). Level content may start it earlier itself.
/// </summary>
public sealed class StageMusicCue : LevelComponent
{
    protected override void Start() => FindLevel()?.StartMusic();
}
