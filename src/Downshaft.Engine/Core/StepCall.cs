namespace Downshaft.Engine.Core;

/// <summary>Calls a step written for components of type T; one instance for each T.</summary>
internal sealed class StepCall<T> : IStepCall where T : Component
{
    public static readonly StepCall<T> Instance = new();

    public void Run(Delegate step, Component owner) => ((Action<T>)step)((T)owner);
}
