/*
 * Maps a point to a three-number array through NumberArray, so what is settled here is the count
 * of three and the order x, y, z, which Read and Write must share.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>Reads and writes a <see cref="Vector3"/> as the array <c>[x, y, z]</c>.</summary>
internal sealed class Vector3ArrayConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = NumberArray.Read(ref reader, 3, "a point [x, y, z]");
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        NumberArray.Write(writer, value.X, value.Y, value.Z);
}
