using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// Holds the picture a widget built for its current size and corner radius, rebuilding it only when they change.
/// A built picture is never changed afterwards, so a cloned widget may share it until it resizes.
/// </summary>
internal struct ShapeCache
{
    private Vector2 _size;
    private float _radius;
    private Picture? _picture;

    public Picture Get(Vector2 size, float radius, Func<Vector2, float, Picture> build)
    {
        if (_picture is null || _size != size || _radius != radius)
        {
            _picture = build(size, radius);
            _size = size;
            _radius = radius;
        }
        return _picture;
    }
}
