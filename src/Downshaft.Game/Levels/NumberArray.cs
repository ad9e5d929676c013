/*
 * Converts between JSON arrays and floats; reading demands an exact count, while writing emits as
 * many values as it is given.
 */
using System.Text.Json;

namespace Downshaft.Game.Levels;

/// <summary>Fixed-length arrays of numbers, the compact form of points and ranges in the layout files.</summary>
internal static class NumberArray
{
    /// <summary>
    /// Expects the reader already on the opening bracket and leaves it on the closing one, where a
    /// converter's read must end.
    /// </summary>
    public static float[] Read(ref Utf8JsonReader reader, int length, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"Expected {what}.");
        var values = new float[length];
        for (var i = 0; i < length; i++)
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number)
                throw new JsonException($"Expected {what} with {length} numbers.");
            values[i] = reader.GetSingle();
        }
        // With length 2, [1, 2, 3] fails here: the next token is 3, not the closing bracket.
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
            throw new JsonException($"Expected {what} with exactly {length} numbers.");
        return values;
    }

    public static void Write(Utf8JsonWriter writer, params ReadOnlySpan<float> values)
    {
        writer.WriteStartArray();
        foreach (var v in values)
            writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }
}
