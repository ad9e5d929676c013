using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Levels;

namespace Downshaft.Game;

/// <summary>Small helpers the level builders share: objects with pictures, static boxes and markers.</summary>
internal sealed class LevelBuilder
{
    public LevelBuilder(EngineContext context, string scene, LevelLayout layout)
    {
        Context = context;
        Layout = layout;
        Heights = layout.FloorHeights();
        SceneLevel = LevelMap.SceneLevel(scene, context.Prefs.GetInt(PrefKeys.Level));
    }

    public EngineContext Context { get; }

    public LevelLayout Layout { get; }

    /// <summary>Which of the scene's levels the stored level is (1 for its first), choosing the layout's rows.</summary>
    public int SceneLevel { get; }

    /// <summary>Standing height of each floor.</summary>
    public float[] Heights { get; }

    public LevelDimensions Size => Layout.Dimensions;

    /// <summary>Underside of the slab above a floor whose standing height is h.</summary>
    public float Ceiling(float h) => h + Layout.BetFloor - Size.FloorThickness;

    public SceneObject Create(string name, SceneObject? parent, Vector3 localPosition)
    {
        var obj = Context.Scenes.Create(name, parent);
        obj.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>An object that draws a picture at a world depth.</summary>
    public SceneObject Picture(string name, SceneObject? parent, Vector3 localPosition, Picture picture, int order = 0)
    {
        var obj = Create(name, parent, localPosition);
        obj.Add(new PictureRenderer(picture, order));
        return obj;
    }

    /// <summary>A static box on a layer; solid unless it is a trigger.</summary>
    public SceneObject Box(string name, SceneObject? parent, Vector3 localPosition, Vector2 size, int layer, string tag = "", bool trigger = false)
    {
        var obj = Create(name, parent, localPosition);
        obj.Layer = layer;
        obj.Tag = tag;
        obj.Add(new BoxShape { Size = size, IsTrigger = trigger });
        return obj;
    }
}
