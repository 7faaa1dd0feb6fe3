using Curbside.Engine;

namespace Curbside.Template.Runner;

/// <summary>The runner controller of runner levels; absent from parking levels.</summary>
public sealed class PlayerManager : Component
{
    public bool playing;

    public void PlayerPlay() => playing = true;
}
