/*
 * Each hook hands its name to Note, which appends it to the list given by the caller. Recorders
 * built with the same list share it, so it shows the order of hooks between components.
 */
using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

/// <summary>Writes "label:Hook" into a shared list for every hook the engine calls on it.</summary>
internal class Recorder : Component
{
    public Recorder(string label, List<string> events)
    {
        Label = label;
        Events = events;
    }

    public string Label { get; }

    public List<string> Events { get; }

    /// <summary>
    /// Matches the exact text, so recorders with equal labels on one list are counted together, and
    /// clearing the list resets the count.
    /// </summary>
    public int Count(string hook) => Events.Count(e => e == $"{Label}:{hook}");

    protected internal override void OnCreate() => Note("Create");

    protected internal override void OnEnabled() => Note("Enabled");

    protected internal override void OnStart() => Note("Start");

    protected internal override void OnFrame() => Note("Frame");

    protected internal override void OnPhysicsStep() => Note("Physics");

    protected internal override void OnDisabled() => Note("Disabled");

    protected internal override void OnDestroyed() => Note("Destroyed");

    private void Note(string hook) => Events.Add($"{Label}:{hook}");
}
