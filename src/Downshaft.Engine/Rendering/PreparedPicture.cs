using System.Numerics;

namespace Downshaft.Engine.Rendering;

/// <summary>A picture's triangles as drawing reads them: point and colour arrays and their bounds, never changed.</summary>
internal sealed record PreparedPicture(Vector2[] Points, Color[] Colors, (Vector2 Min, Vector2 Max) Bounds);
