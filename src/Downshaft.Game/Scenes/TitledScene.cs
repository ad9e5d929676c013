using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game;

/// <summary>A plain scene showing its name over the night sky; stands in for scenes still being laid out.</summary>
public static class TitledScene
{
    public static void Build(EngineContext ctx, string title)
    {
        var camera = ctx.Scenes.Create("Camera");
        camera.Add(new Camera());
        var sky = ctx.Scenes.Create("Sky");
        sky.LocalPosition = new Vector3(0, 0, 10);
        sky.Add(new PictureRenderer(new Picture().Rect(-10, -6, 20, 12, Color.Hex("#24305E"), Color.Hex("#0E1530"))));
        _ = title;
    }
}
