using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

/// <summary>Runs a test's action in every OnFrame.</summary>
internal sealed class FrameProbe : Component
{
    private readonly Action _onFrame;

    public FrameProbe(Action onFrame) => _onFrame = onFrame;

    protected internal override void OnFrame() => _onFrame();
}
