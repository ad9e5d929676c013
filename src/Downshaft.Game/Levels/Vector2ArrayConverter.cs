/*
 * Maps a point to a two-number array through NumberArray, so what is settled here is the count of
 * two and the order x, y, which Read and Write must share.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>Reads and writes a <see cref="Vector2"/> as the array <c>[x, y]</c>.</summary>
internal sealed class Vector2ArrayConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = NumberArray.Read(ref reader, 2, "a point [x, y]");
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        NumberArray.Write(writer, value.X, value.Y);
}
