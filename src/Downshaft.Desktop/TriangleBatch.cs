using System.Numerics;
using Raylib_cs;
using Color = Downshaft.Engine.Rendering.Color;

namespace Downshaft.Desktop;

/// <summary>
/// Collects the triangles of a frame, with a colour per vertex, and hands them to the GPU in bulk: one upload of
/// positions, one of colours and one draw for everything collected since the last flush, with Rlgl's own default
/// shader and matrices, so the pixels are those that Rlgl's immediate mode would draw. What Rlgl holds in its own
/// batch (text) is drawn first, so the order of the frame is kept. Needs an open window.
/// </summary>
public sealed unsafe class TriangleBatch : IDisposable
{
    /// <summary>Vertices one upload carries; a frame with more is drawn in several.</summary>
    public const int Capacity = 1 << 16;

    // Between Rlgl's first draw depth (-1) and the near plane, well inside the view volume.
    private const float Depth = -0.5f;

    private readonly float[] _positions = new float[Capacity * 3];
    private readonly byte[] _colors = new byte[Capacity * 4];
    private int _count;
    private uint _vao;
    private uint _positionBuffer;
    private uint _colorBuffer;

    /// <summary>Adds triangles: every three points form one, each point with its own colour.</summary>
    public void Add(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        int total = Math.Min(points.Length, colors.Length);
        total -= total % 3;
        for (int start = 0; start < total;)
        {
            // The capacity is no multiple of three: a batch with room for less than a whole triangle is full.
            if (Capacity - _count < 3)
                Flush();
            int n = Math.Min(total - start, Capacity - _count);
            n -= n % 3;
            var position = _positions.AsSpan(_count * 3, n * 3);
            var color = _colors.AsSpan(_count * 4, n * 4);
            for (int i = 0; i < n; i++)
            {
                var p = points[start + i];
                position[3 * i] = p.X;
                position[3 * i + 1] = p.Y;
                position[3 * i + 2] = Depth;
                var c = colors[start + i];
                color[4 * i] = c.R;
                color[4 * i + 1] = c.G;
                color[4 * i + 2] = c.B;
                color[4 * i + 3] = c.A;
            }
            _count += n;
            start += n;
        }
    }

    /// <summary>Draws what Rlgl's batch holds, then the triangles collected, and empties the collection.</summary>
    public void Flush()
    {
        if (_count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        if (_vao == 0)
            Load();
        var locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        Rlgl.EnableVertexArray(_vao);
        fixed (float* positions = _positions)
            Rlgl.UpdateVertexBuffer(_positionBuffer, positions, _count * 3 * sizeof(float), 0);
        fixed (byte* colors = _colors)
            Rlgl.UpdateVertexBuffer(_colorBuffer, colors, _count * 4, 0);
        Rlgl.DrawVertexArray(0, _count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _count = 0;
    }

    public void Dispose()
    {
        if (_vao == 0)
            return;
        Rlgl.UnloadVertexBuffer(_positionBuffer);
        Rlgl.UnloadVertexBuffer(_colorBuffer);
        Rlgl.UnloadVertexArray(_vao);
        _vao = 0;
    }

    // Positions and colours in buffers of their own, at the default shader's attribute locations; the texture
    // coordinate every vertex would carry is given once, as the attribute's default.
    private void Load()
    {
        var locs = Rlgl.GetShaderLocsDefault();
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _positionBuffer = Rlgl.LoadVertexBuffer(null, Capacity * 3 * sizeof(float), true);
        uint position = (uint)locs[(int)ShaderLocationIndex.VertexPosition];
        Rlgl.SetVertexAttribute(position, 3, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(position);
        _colorBuffer = Rlgl.LoadVertexBuffer(null, Capacity * 4, true);
        uint color = (uint)locs[(int)ShaderLocationIndex.VertexColor];
        Rlgl.SetVertexAttribute(color, 4, Rlgl.UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute(color);
        Rlgl.DisableVertexArray();
        var texcoord = Vector2.Zero;
        Rlgl.SetVertexAttributeDefault(locs[(int)ShaderLocationIndex.VertexTexcoord01], &texcoord, (int)ShaderAttributeDataType.Vec2, 2);
    }
}
