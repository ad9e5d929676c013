using System.Text.Json;
using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>Reads and writes an <see cref="XInterval"/> as interval text, e.g. "(3.6, 5.9]".</summary>
internal sealed class XIntervalConverter : JsonConverter<XInterval>
{
    public override XInterval Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException("an x interval must be text such as \"(3.6, 5.9]\"");
        try
        {
            return XInterval.Parse(reader.GetString()!);
        }
        catch (FormatException e)
        {
            throw new JsonException(e.Message, e);
        }
    }

    public override void Write(Utf8JsonWriter writer, XInterval value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
