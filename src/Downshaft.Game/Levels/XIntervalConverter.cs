using System.Text.Json;
using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>Reads and writes an <see cref="XInterval"/> as interval text, e.g. "(3.6, 5.9]".</summary>
internal sealed class XIntervalConverter : JsonConverter<XInterval>
{
    public override XInterval Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadText(ref reader, "an x interval", "(3.6, 5.9]");

    /// <summary>Reads interval text; anything else is refused in the words of <paramref name="what"/>, with an
    /// example.</summary>
    internal static XInterval ReadText(ref Utf8JsonReader reader, string what, string example)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"{what} must be text such as \"{example}\"");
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
