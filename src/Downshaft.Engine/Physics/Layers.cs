namespace Downshaft.Engine.Physics;

/// <summary>Layer masks: bit n stands for layer n (0..31).</summary>
public static class Layers
{
    /// <summary>The mask holding exactly the given layers.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            if ((uint)layer > 31)
                throw new ArgumentOutOfRangeException(nameof(layers), layer, "A layer is a number from 0 to 31.");
            mask |= 1 << layer;
        }
        return mask;
    }

    internal static bool Contains(int mask, int layer) => (uint)layer <= 31 && (mask & (1 << layer)) != 0;
}
