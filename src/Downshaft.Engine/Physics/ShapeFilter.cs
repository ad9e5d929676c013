namespace Downshaft.Engine.Physics;

/// <summary>
/// Which filed shapes a grid query keeps, judged from the copy of each shape's layer, trigger flag and registration
/// number that its entry holds, so that a query never touches a shape it does not keep.
/// </summary>
internal readonly struct ShapeFilter
{
    private readonly int _layers;
    private readonly bool _otherLayers;
    private readonly bool _triggers;
    private readonly bool _solids;
    private readonly int _afterId;

    private ShapeFilter(int layers, bool otherLayers, bool triggers, bool solids, int afterId)
    {
        _layers = layers;
        _otherLayers = otherLayers;
        _triggers = triggers;
        _solids = solids;
        _afterId = afterId;
    }

    /// <summary>Shapes on a layer of the mask; a layer outside 0..31 is in no mask.</summary>
    public static ShapeFilter InMask(int mask) => new(mask, false, true, true, int.MinValue);

    /// <summary>Solid shapes on a layer of the mask.</summary>
    public static ShapeFilter SolidsInMask(int mask) => new(mask, false, false, true, int.MinValue);

    /// <summary>The shapes a shape on this layer can have trigger contacts with: those on layers that meet it (a
    /// layer outside 0..31 meets every layer), and only triggers unless it is a trigger itself; with
    /// <paramref name="afterId"/>, only those registered after it.</summary>
    public static ShapeFilter ContactsOf(LayerPairs pairs, int layer, bool trigger, int afterId = int.MinValue) =>
        new(pairs.MeetingMask(layer), true, true, trigger, afterId);

    public bool Keeps(int layer, bool trigger, int id) =>
        (trigger ? _triggers : _solids)
        && id > _afterId
        && ((uint)layer <= 31 ? (_layers & (1 << layer)) != 0 : _otherLayers);
}
