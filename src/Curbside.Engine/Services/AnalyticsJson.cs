using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Curbside.Engine;

/// <summary>One analytics call as one line of JSON: "event", "time" (local, ISO 8601 with offset), then its values.</summary>
public static class AnalyticsJson
{
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:sszzz";

    // The file is read as JSON, never put into a web page: "+" of the offset stays readable.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string ToLine(AnalyticsEvent e)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, Options))
        {
            w.WriteStartObject();
            w.WriteString("event", e.Event);
            w.WriteString("time", e.Time.ToString(TimeFormat, CultureInfo.InvariantCulture));
            if (e.Version != null) w.WriteString("version", e.Version);
            if (e.UserId != null) w.WriteString("userId", e.UserId);
            if (e.Level != null) w.WriteString("level", e.Level);
            if (e.Completed is bool completed) w.WriteBoolean("completed", completed);
            if (e.Score is float score) w.WriteNumber("score", score);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
