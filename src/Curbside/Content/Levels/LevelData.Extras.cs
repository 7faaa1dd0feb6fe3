using System.Text.Json.Serialization;

namespace Curbside.Content.Levels;

// The fields of an extra: its name, kind and title, which a parking level leaves out. Each kind's own
// fields are a part of this class in the kind's folder (Extras/<Kind>/Rules/LevelData.<Kind>.cs).
public sealed partial class LevelData
{
    /// <summary>One of <see cref="LevelKinds.All"/>; parking when left out.</summary>
    public string Kind { get; set; } = LevelKinds.Parking;
    /// <summary>An extra's name ([a-z0-9-], 1 to 32 characters, unique); what <c>--level NAME</c> matches.</summary>
    public string? Extra { get; set; }
    /// <summary>An extra's title (at most 24 characters), shown on its tile and in the HUD.</summary>
    public string? Title { get; set; }

    /// <summary>True for an extra (any kind but parking).</summary>
    [JsonIgnore] public bool IsExtra => Kind != LevelKinds.Parking;
}
