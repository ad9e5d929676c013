namespace Downshaft.Engine.Rendering;

/// <summary>The enabled world drawables of a host and its camera; draws them far to near.</summary>
public sealed class DrawList
{
    private readonly List<Drawable> _items = new();
    private readonly Comparison<Drawable> _order = Compare;
    private long _sequence;

    /// <summary>The camera the world is seen through; the last enabled one.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>Number of enabled drawables.</summary>
    public int Count => _items.Count;

    internal void Add(Drawable d)
    {
        d.Sequence = ++_sequence;
        d.ListIndex = _items.Count;
        _items.Add(d);
    }

    // The list is sorted in full before it is drawn, so a drawable leaves it by taking the last one's place.
    internal void Remove(Drawable d)
    {
        int i = d.ListIndex;
        if (i < 0 || i >= _items.Count || !ReferenceEquals(_items[i], d))
            return;
        var last = _items[^1];
        _items[i] = last;
        last.ListIndex = i;
        _items.RemoveAt(_items.Count - 1);
        d.ListIndex = -1;
    }

    /// <summary>Draws every drawable through the camera, far depth first.</summary>
    public void DrawWorld(Painter painter)
    {
        var cam = Camera;
        if (cam is null || !cam.IsActiveAndEnabled)
            return;
        var p = cam.Object.Position;
        painter.SetWorldView(new System.Numerics.Vector2(p.X, p.Y), cam.UnitsAcross, cam.ViewDrop);
        // Depth walks the parents, so it is read once a drawable here rather than at every comparison.
        for (int i = 0; i < _items.Count; i++)
            _items[i].SortDepth = _items[i].Depth;
        _items.Sort(_order);
        for (int i = 0; i < _items.Count; i++)
        {
            var d = _items[i];
            d.ListIndex = i;
            if (d.IsActiveAndEnabled && d.Tint.A > 0)
                d.Draw(painter);
        }
    }

    private static int Compare(Drawable a, Drawable b)
    {
        int c = b.SortDepth.CompareTo(a.SortDepth);
        if (c != 0)
            return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
