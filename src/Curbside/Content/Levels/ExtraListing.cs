using System.Text.Json;

namespace Curbside.Content.Levels;

/// <summary>An extra in the level listing: its name, kind and title, and a summary of what its kind holds.</summary>
public static class ExtraListing
{
    /// <summary>
    /// <c>{"level": null, "extra", "kind", "title", "cars": [], ...}</c> and its kind's summary beside them
    /// (<see cref="Extras.ExtraKind.WriteListing"/>).
    /// </summary>
    public static void WriteJson(Utf8JsonWriter w, LevelData extra)
    {
        w.WriteStartObject();
        w.WriteNull("level");
        w.WriteString("extra", extra.Extra);
        w.WriteString("kind", extra.Kind);
        w.WriteString("title", extra.Title);
        w.WriteStartArray("cars");
        w.WriteEndArray();
        Extras.ExtraKinds.Find(extra.Kind)?.WriteListing(w, extra);
        w.WriteEndObject();
    }

    /// <summary>One line of the plain listing.</summary>
    public static string Line(LevelData extra)
    {
        string what = Extras.ExtraKinds.Find(extra.Kind)?.Listing(extra) ?? "";
        return $"extra {extra.Extra} ({extra.Kind}) \"{extra.Title}\": {what}";
    }
}
