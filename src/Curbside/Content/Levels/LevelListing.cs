using System.Text.Json;
using Curbside.Enforcement;

namespace Curbside.Content.Levels;

/// <summary>The levels as a JSON array for scripts: per car the true violation, the options, the speech and who is there.</summary>
public static class LevelListing
{
    /// <summary>
    /// Writes one object per level: <c>{"level", "day", "time", "cars": [{"trueFine", "options", "speech",
    /// "hasDriver", "hasDetective", "moonwalk"}]}</c>. <c>trueFine</c> is null for a legal car, <c>speech</c> null
    /// only when nobody is at the car.
    /// </summary>
    public static void WriteJson(IReadOnlyList<LevelData> levels, Stream output, IReadOnlyList<LevelData>? extras = null)
    {
        using var w = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        w.WriteStartArray();
        foreach (var level in levels)
        {
            w.WriteStartObject();
            w.WriteNumber("level", level.Level);
            w.WriteString("kind", LevelKinds.Parking);
            w.WriteString("day", level.Day);
            w.WriteString("time", level.Time);
            w.WriteStartArray("cars");
            foreach (var car in level.Cars) WriteCar(w, car);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        if (extras != null) foreach (var extra in extras) ExtraListing.WriteJson(w, extra);
        w.WriteEndArray();
    }

    /// <summary>The violation the car commits, or null for a legal car.</summary>
    public static FineType? TrueFine(CarData car) =>
        car.TrueOption is >= 0 and <= 2 && car.TrueOption < car.Options.Count && Enum.TryParse<FineType>(car.Options[car.TrueOption], out var f) ? f : null;

    /// <summary>Whether someone stands by the car: an omitted driver is a silent one.</summary>
    public static bool HasDriver(CarData car) => car.Driver?.Present ?? true;

    private static void WriteCar(Utf8JsonWriter w, CarData car)
    {
        w.WriteStartObject();
        if (TrueFine(car) is { } fine) w.WriteString("trueFine", fine.ToString());
        else w.WriteNull("trueFine");
        w.WriteStartArray("options");
        foreach (var o in car.Options) w.WriteStringValue(o);
        w.WriteEndArray();
        bool present = HasDriver(car);
        if (present) w.WriteString("speech", car.Driver?.Speech ?? nameof(SpeechType.None));
        else w.WriteNull("speech");
        w.WriteBoolean("hasDriver", present);
        w.WriteBoolean("hasDetective", car.Detective);
        w.WriteBoolean("moonwalk", car.Driver is { Present: true, Moonwalk: true });
        w.WriteEndObject();
    }
}
