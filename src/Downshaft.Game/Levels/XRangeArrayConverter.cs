/*
 * Maps a range to a two-number array through NumberArray, with from first in both directions; the
 * ends are taken as given, without checking here that from is not above to.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>Reads and writes an <see cref="XRange"/> as the array <c>[from, to]</c>.</summary>
internal sealed class XRangeArrayConverter : JsonConverter<XRange>
{
    public override XRange Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = NumberArray.Read(ref reader, 2, "an x range [from, to]");
        return new XRange(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, XRange value, JsonSerializerOptions options) =>
        NumberArray.Write(writer, value.From, value.To);
}
