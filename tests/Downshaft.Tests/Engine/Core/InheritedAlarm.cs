namespace Downshaft.Tests.Engine.Core;

/// <summary>An alarm subclass that adds nothing, so the scheduled operation is private to its base.</summary>
internal sealed class InheritedAlarm : Alarm
{
}
