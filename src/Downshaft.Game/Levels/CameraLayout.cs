using System.Numerics;
using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>
/// <c>Sc_Camera</c> values. The camera's position is its view centre; it shows 19 units across and about 10.7
/// units tall (the renderer is orthographic, so its depth only keeps it in front of the play plane).
/// </summary>
public sealed class CameraLayout
{
    /// <summary><c>offset</c>: camera position relative to (0, agent y, agent z); x is 0 so the view spans x −9.5 to 9.5.</summary>
    public Vector3 Offset { get; set; }

    /// <summary><c>endFloor</c>: lowest view-centre height before the exit opens; the view's bottom edge then stays above the car's roof.</summary>
    [JsonPropertyName("endFloor")]
    public float EndFloor { get; set; }

    /// <summary><c>endFloor2</c>: lowest view-centre height once the exit is open; the exit level's ground is then in view.</summary>
    [JsonPropertyName("endFloor2")]
    public float EndFloor2 { get; set; }
}
