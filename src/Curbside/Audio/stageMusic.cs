namespace Curbside.Audio;

/// <summary>One entry of the music player's track list; a stage names its track by index.</summary>
[Serializable]
public sealed class stageMusic
{
    /// <summary>Label for people reading the list; not read by the game.</summary>
    public string name = "";
    public musicClass music = new();
}
