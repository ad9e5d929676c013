using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Tests.Engine.Rendering;

namespace Downshaft.Tests.Engine.UI;

/// <summary>A host running one scene that the test builds, drawing onto a recording canvas.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(SceneBuilder build)
    {
        Host = new HeadlessHost(new HostOptions { Catalog = new OneScene(build), Canvas = Canvas, Seed = 1, LogFile = false });
        Host.LoadScene(OneScene.Name);
    }

    public HeadlessHost Host { get; }

    public RecordingCanvas Canvas { get; } = new();

    public InputState Input => Host.Input;

    public EngineContext Context => Host.Context;

    public void Step() => Host.Step();

    /// <summary>Moves the pointer and holds or releases its button, then runs a frame.</summary>
    public void Pointer(Vector2 at, bool down)
    {
        Input.SetPointer(at, down);
        Step();
    }

    /// <summary>Presses at one point and releases at another, a frame each.</summary>
    public void Click(Vector2 downAt, Vector2 upAt)
    {
        Pointer(downAt, true);
        Pointer(upAt, false);
    }

    public void Click(Vector2 at) => Click(at, at);

    /// <summary>Presses a logical button for one frame.</summary>
    public void Press(string button)
    {
        Input.Press(button);
        Step();
    }

    public void Dispose() => Host.Dispose();

    private sealed class OneScene : ISceneCatalog
    {
        public const string Name = "Ui";

        private readonly SceneBuilder _build;

        public OneScene(SceneBuilder build) => _build = build;

        public string FirstScene => Name;

        public SceneRegistry CreateRegistry() => new SceneRegistry().Register(Name, _build);
    }
}
