using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Physics;
using Downshaft.Tests.Engine.Core;

namespace Downshaft.Tests.Engine.Physics;

/// <summary>Builds small collision fixtures in an empty scene and runs them step by step through the host.</summary>
internal static class PhysicsScene
{
    public static HeadlessHost Empty() => TestCatalog.Run(_ => { });

    public static SceneObject Place(this HeadlessHost host, string name, float x, float y, SceneObject? parent = null)
    {
        var obj = host.Context.Scenes.Create(name, parent);
        obj.Position = new Vector3(x, y, 0);
        return obj;
    }

    public static BoxShape Box(this SceneObject obj, float width, float height, bool trigger = false)
        => obj.Add(new BoxShape { Size = new Vector2(width, height), IsTrigger = trigger });

    public static CircleShape Circle(this SceneObject obj, float radius, bool trigger = false)
        => obj.Add(new CircleShape { Radius = radius, IsTrigger = trigger });

    public static Body Body(this SceneObject obj, BodyType type) => obj.Add(new Body { Type = type });

    /// <summary>A dynamic body carrying one solid box, its bottom at the given height.</summary>
    public static Body Agent(this HeadlessHost host, float x, float bottom, float width = 0.6f, float height = 1.6f)
    {
        var obj = host.Place("Agent", x, bottom + height / 2);
        var body = obj.Body(BodyType.Dynamic);
        obj.Box(width, height);
        return body;
    }

    public static float Bottom(this Shape shape) => shape.Bounds.Min.Y;

    public static float Top(this Shape shape) => shape.Bounds.Max.Y;

    /// <summary>Runs frames until exactly n more physics steps have run (a 1/60 s frame runs at most one).</summary>
    public static void Steps(this HeadlessHost host, int n)
    {
        long target = host.Context.Clock.PhysicsStepCount + n;
        while (host.Context.Clock.PhysicsStepCount < target)
            host.Step();
    }
}
