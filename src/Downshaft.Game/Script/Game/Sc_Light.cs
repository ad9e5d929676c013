using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>A ceiling light: once shot or blown down it falls and is gone 1.5 seconds later.</summary>
public sealed class Sc_Light : Component
{
    /// <summary>Starts the light's removal.</summary>
    public void SetStart() => StartSequence(IE_REMOVE());

    private IEnumerator<Wait> IE_REMOVE()
    {
        yield return Wait.Seconds(1.5f);
        Object.Destroy();
    }
}
