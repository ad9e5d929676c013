using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Rendering;

/// <summary>
/// Draws pictures and text onto a canvas. It letterboxes the 1280×720 virtual canvas into the window and maps
/// world units through the camera (19 units across). Reuses one scratch buffer, so drawing allocates nothing.
/// </summary>
public sealed class Painter
{
    /// <summary>Width of the virtual canvas of the screen widgets.</summary>
    public const float VirtualWidth = 1280f;

    /// <summary>Height of the virtual canvas of the screen widgets.</summary>
    public const float VirtualHeight = 720f;

    private Vector2[] _points = new Vector2[3072];
    private Color[] _colors = new Color[3072];

    /// <summary>A painter drawing onto a backend canvas; the views are set at each frame's start.</summary>
    public Painter(ICanvas canvas) => Canvas = canvas;

    /// <summary>The backend.</summary>
    public ICanvas Canvas { get; }

    /// <summary>Pixels per virtual-canvas pixel.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Window position of the virtual canvas's top-left corner.</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>Maps world units to window pixels for the current camera.</summary>
    public Matrix3x2 WorldToWindow { get; private set; } = Matrix3x2.Identity;

    /// <summary>Maps virtual-canvas pixels to window pixels.</summary>
    public Matrix3x2 VirtualToWindow { get; private set; } = Matrix3x2.Identity;

    /// <summary>Multiplies every colour drawn (group alpha of widgets).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Starts a frame: clears the window and fits the virtual canvas into it.</summary>
    public void BeginFrame()
    {
        Canvas.Clear(Color.Black);
        Scale = Math.Min(Canvas.Width / VirtualWidth, Canvas.Height / VirtualHeight);
        Origin = new Vector2((Canvas.Width - VirtualWidth * Scale) / 2f, (Canvas.Height - VirtualHeight * Scale) / 2f);
        VirtualToWindow = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Origin);
        Alpha = 1f;
    }

    /// <summary>Ends a frame: covers the letterbox bars.</summary>
    public void EndFrame()
    {
        float w = Canvas.Width, h = Canvas.Height;
        if (Origin.X > 0)
        {
            FillWindowRect(0, 0, Origin.X, h, Color.Black);
            FillWindowRect(w - Origin.X, 0, Origin.X, h, Color.Black);
        }
        if (Origin.Y > 0)
        {
            FillWindowRect(0, 0, w, Origin.Y, Color.Black);
            FillWindowRect(0, h - Origin.Y, w, Origin.Y, Color.Black);
        }
    }

    /// <summary>Points the world view at a camera position with a view width in world units, the world drawn
    /// <paramref name="drop"/> virtual pixels lower than centred.</summary>
    public void SetWorldView(Vector2 cameraCentre, float unitsAcross, float drop = 0f)
    {
        float ppu = VirtualWidth / unitsAcross;
        var worldToVirtual = Matrix3x2.CreateTranslation(-cameraCentre) * Matrix3x2.CreateScale(ppu, -ppu)
            * Matrix3x2.CreateTranslation(VirtualWidth / 2f, VirtualHeight / 2f + drop);
        WorldToWindow = worldToVirtual * VirtualToWindow;
    }

    /// <summary>The 2D drawing transform of an object: its world transform seen from the front.</summary>
    public static Matrix3x2 ObjectMatrix(SceneObject obj)
    {
        var rot = obj.Rotation;
        var scale = obj.LossyScale;
        var x = Vector3.Transform(new Vector3(scale.X, 0, 0), rot);
        var y = Vector3.Transform(new Vector3(0, scale.Y, 0), rot);
        var p = obj.Position;
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, p.X, p.Y);
    }

    /// <summary>Draws a picture in world units with an object-to-world transform and a tint.</summary>
    public void DrawWorld(Picture picture, Matrix3x2 toWorld, Color tint) => Draw(picture, toWorld * WorldToWindow, tint);

    /// <summary>
    /// Draws a picture in world units as a flat shape of one colour: every point takes <paramref name="colour"/>,
    /// keeping its own alpha times the colour's (a silhouette, an outline).
    /// </summary>
    public void DrawWorldFlat(Picture picture, Matrix3x2 toWorld, Color colour)
    {
        var prepared = picture.Prepare();
        var cols = prepared.Colors;
        int n = prepared.Points.Length;
        var toWindow = toWorld * WorldToWindow;
        if (n == 0 || OutsideWindow(prepared.Bounds, toWindow))
            return;
        EnsureCapacity(n);
        float alpha = colour.Alpha * Alpha;
        for (int i = 0; i < n; i++)
        {
            _points[i] = Vector2.Transform(prepared.Points[i], toWindow);
            _colors[i] = colour.WithAlpha(cols[i].Alpha * alpha);
        }
        Canvas.Triangles(_points.AsSpan(0, n), _colors.AsSpan(0, n));
    }

    /// <summary>Draws a picture in virtual-canvas pixels (y down) with a transform and a tint.</summary>
    public void DrawVirtual(Picture picture, Matrix3x2 toVirtual, Color tint) => Draw(picture, toVirtual * VirtualToWindow, tint);

    /// <summary>Draws a picture with a transform straight to window pixels.</summary>
    public void Draw(Picture picture, Matrix3x2 toWindow, Color tint)
    {
        var prepared = picture.Prepare();
        var src = prepared.Points;
        var cols = prepared.Colors;
        int n = src.Length;
        if (n == 0 || OutsideWindow(prepared.Bounds, toWindow))
            return;
        EnsureCapacity(n);
        var t = Alpha >= 1f ? tint : tint.WithAlpha(tint.Alpha * Alpha);
        bool plain = t == Color.White;
        for (int i = 0; i < n; i++)
        {
            _points[i] = Vector2.Transform(src[i], toWindow);
            _colors[i] = plain ? cols[i] : cols[i].Multiply(t);
        }
        Canvas.Triangles(_points.AsSpan(0, n), _colors.AsSpan(0, n));
    }

    /// <summary>Draws text on the virtual canvas with its top-left corner at a point; size in virtual pixels.</summary>
    public void TextVirtual(string text, Vector2 topLeft, float size, Color color)
    {
        var c = Alpha >= 1f ? color : color.WithAlpha(color.Alpha * Alpha);
        if (c.A == 0 || text.Length == 0)
            return;
        Canvas.Text(text, Vector2.Transform(topLeft, VirtualToWindow), size * Scale, c);
    }

    /// <summary>Size of a text on the virtual canvas.</summary>
    public Vector2 MeasureVirtual(string text, float size) => Scale <= 0 ? Vector2.Zero : Canvas.MeasureText(text, size * Scale) / Scale;

    /// <summary>Fills a rectangle of the virtual canvas (x, y top-left, y down).</summary>
    public void FillVirtualRect(float x, float y, float w, float h, Color color)
    {
        var a = Vector2.Transform(new Vector2(x, y), VirtualToWindow);
        var b = Vector2.Transform(new Vector2(x + w, y + h), VirtualToWindow);
        FillWindowRect(a.X, a.Y, b.X - a.X, b.Y - a.Y, Alpha >= 1f ? color : color.WithAlpha(color.Alpha * Alpha));
    }

    private void FillWindowRect(float x, float y, float w, float h, Color color)
    {
        EnsureCapacity(6);
        _points[0] = new Vector2(x, y);
        _points[1] = new Vector2(x + w, y);
        _points[2] = new Vector2(x + w, y + h);
        _points[3] = new Vector2(x, y);
        _points[4] = new Vector2(x + w, y + h);
        _points[5] = new Vector2(x, y + h);
        for (int i = 0; i < 6; i++)
            _colors[i] = color;
        Canvas.Triangles(_points.AsSpan(0, 6), _colors.AsSpan(0, 6));
    }

    // A picture whose bounds land wholly outside the window draws nothing: most of a tall building is off screen.
    private bool OutsideWindow((Vector2 Min, Vector2 Max) bounds, Matrix3x2 toWindow)
    {
        var a = Vector2.Transform(bounds.Min, toWindow);
        var b = Vector2.Transform(new Vector2(bounds.Max.X, bounds.Min.Y), toWindow);
        var c = Vector2.Transform(bounds.Max, toWindow);
        var d = Vector2.Transform(new Vector2(bounds.Min.X, bounds.Max.Y), toWindow);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X < 0 || max.Y < 0 || min.X > Canvas.Width || min.Y > Canvas.Height;
    }

    private void EnsureCapacity(int n)
    {
        if (_points.Length >= n)
            return;
        int size = Math.Max(n, _points.Length * 2);
        _points = new Vector2[size];
        _colors = new Color[size];
    }
}
