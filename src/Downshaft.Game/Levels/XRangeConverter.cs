using System.Text.Json;
using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>Reads and writes an <see cref="XRange"/> as interval text closed at both ends, e.g. "[-9.5, -9.2]": the
/// notation of <see cref="XInterval"/>, so that every x interval of a layout is written one way.</summary>
internal sealed class XRangeConverter : JsonConverter<XRange>
{
    public override XRange Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var interval = XIntervalConverter.ReadText(ref reader, "an x range", "[-9.5, -9.2]");
        var text = reader.GetString()!;
        if (!interval.FromClosed || !interval.ToClosed || !float.IsFinite(interval.From) || !float.IsFinite(interval.To))
            throw new JsonException($"\"{text}\": an x range holds both of its ends, such as \"[-9.5, -9.2]\".");
        return new XRange(interval.From, interval.To);
    }

    public override void Write(Utf8JsonWriter writer, XRange value, JsonSerializerOptions options) =>
        writer.WriteStringValue(new XInterval(value.From, value.To, true, true).ToString());
}
