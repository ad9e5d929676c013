using System.Text.Json;
using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>
/// Source-generated serializer metadata for the layout files. Unknown properties are rejected so that a
/// misspelt field fails loudly instead of reading as its default.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    WriteIndented = true,
    Converters = [typeof(Vector3ArrayConverter), typeof(Vector2ArrayConverter), typeof(XRangeConverter), typeof(XIntervalConverter)])]
[JsonSerializable(typeof(LevelLayout))]
internal sealed partial class LevelLayoutJsonContext : JsonSerializerContext;
