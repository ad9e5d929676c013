namespace Downshaft.Engine.Physics;

/// <summary>Which pairs of layers can have trigger contacts; every pair can until the game says otherwise.</summary>
internal sealed class LayerPairs
{
    private readonly int[] _contacts = new int[32];

    public LayerPairs() => Array.Fill(_contacts, -1);

    public void Ignore(int a, int b)
    {
        _contacts[a] &= ~(1 << b);
        _contacts[b] &= ~(1 << a);
    }

    /// <summary>The layers 0..31 that a shape on this layer meets; a layer outside 0..31 meets every layer.</summary>
    public int MeetingMask(int layer) => (uint)layer <= 31 ? _contacts[layer] : -1;
}
