using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

/// <summary>Schedules one of its own private operations; subclasses inherit the call.</summary>
internal class Alarm : Component
{
    public int Fired { get; private set; }

    public void Arm(float seconds) => CallLater(static (Alarm a) => a.Fire(), seconds);

    private void Fire() => Fired++;
}
