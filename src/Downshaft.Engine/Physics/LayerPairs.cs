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

    /// <summary>False only for a pair of layers set apart; a layer outside 0..31 meets every other.</summary>
    public bool Meet(int a, int b) => (uint)a > 31 || (uint)b > 31 || (_contacts[a] & (1 << b)) != 0;
}
