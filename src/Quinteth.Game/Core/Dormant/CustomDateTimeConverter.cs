/*
 * Reads and writes a DateTime as a JSON string by one shared pattern, so the time of day is lost
 * on writing and comes back as midnight.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quinteth.Core.Dormant;

/// <summary>Dates in JSON as day, month and year.</summary>
public sealed class CustomDateTimeConverter : JsonConverter<DateTime>
{
    /// <summary>
    /// The slash stands for the culture's date separator, so both directions pass the invariant
    /// culture to keep it a slash.
    /// </summary>
    private const string Pattern = "dd/MM/yyyy";

    /// <summary>
    /// Day and month need two digits each: 05/03 matches, 5/3 ends in the JsonException.
    /// </summary>
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        DateTime.TryParseExact(reader.GetString(), Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw new JsonException($"A date is not of the form {Pattern}.");

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(Pattern, CultureInfo.InvariantCulture));
}
