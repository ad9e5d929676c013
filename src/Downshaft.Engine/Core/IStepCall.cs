namespace Downshaft.Engine.Core;

/// <summary>Calls the step of a one-wait sequence, typed by its owner's class.</summary>
internal interface IStepCall
{
    void Run(Delegate step, Component owner);
}
