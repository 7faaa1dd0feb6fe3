using System.Text.Json.Serialization;

namespace Curbside.Content.Levels;

/// <summary>
/// The level file's reading made when the game is built, not by reflection at its first use: that first use cost the
/// start-up a tenth of a second.
/// </summary>
[JsonSerializable(typeof(LevelData))]
internal sealed partial class LevelJsonContext : JsonSerializerContext;
