using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Game.Art;

/// <summary>
/// The stage of the look-at scenes of the characters: a camera, a wall with floor shelves, figures playing a clip on
/// them with the clip's name underneath, and loose pictures.
/// </summary>
internal sealed class GalleryStage
{
    private readonly EngineContext _ctx;
    private readonly float _unitsAcross;
    private readonly Vector2 _cameraAt;
    private readonly Picture _backdrop;
    private int _count;

    /// <summary>Sets up the camera and a wall covering the view.</summary>
    public GalleryStage(EngineContext ctx, float unitsAcross, Vector2 cameraAt, Color wall)
    {
        _ctx = ctx;
        _unitsAcross = unitsAcross;
        _cameraAt = cameraAt;
        var camera = ctx.Scenes.Create("Camera");
        camera.LocalPosition = new Vector3(cameraAt, -10f);
        camera.Add(new Camera { UnitsAcross = unitsAcross });
        float w = unitsAcross + 2f, h = unitsAcross * 9f / 16f + 2f;
        _backdrop = new Picture().Rect(cameraAt.X - w / 2f, cameraAt.Y - h / 2f, w, h, wall.Lighten(0.1f), wall.Darken(0.15f));
        var backdrop = ctx.Scenes.Create("Wall");
        backdrop.LocalPosition = new Vector3(0f, 0f, 5f);
        backdrop.Add(new PictureRenderer(_backdrop));
    }

    /// <summary>A floor slab across the whole view with its top at a height.</summary>
    public void Shelf(float y)
    {
        float w = _unitsAcross + 2f;
        _backdrop.Rect(_cameraAt.X - w / 2f, y - 0.3f, w, 0.3f, Palette.Slab, Palette.Slab.Darken(0.2f));
        _backdrop.Rect(_cameraAt.X - w / 2f, y - 0.04f, w, 0.04f, Palette.SlabTop);
    }

    /// <summary>A figure with its feet at a point playing a clip in a loop, named underneath (offset by captionDx).</summary>
    public SceneObject Figure(SkeletonData data, string clip, Vector2 feet, bool facesRight = false, float captionDx = 0f)
    {
        var figure = Actor(data, clip, feet, facesRight);
        Caption(clip, feet + new Vector2(captionDx, 0f));
        return figure;
    }

    /// <summary>A figure on the play plane playing a clip, looping or once (then holding its last pose), unnamed.</summary>
    public SceneObject Actor(SkeletonData data, string clip, Vector2 feet, bool facesRight = false, bool loop = true)
    {
        var figure = _ctx.Scenes.Create($"Figure {_count++} {clip}");
        figure.LocalPosition = new Vector3(feet, -4f);
        if (facesRight)
            figure.LocalRotation = Rotations.Yaw(180f);
        var skeleton = figure.Add(new SkeletonAnimation(data));
        skeleton.SetAnimation(0, clip, loop);
        figure.Add(new DarkSilhouette { Skeleton = skeleton });
        return figure;
    }

    /// <summary>A picture placed in the world, optionally under a parent, stretched (or mirrored) across.</summary>
    public SceneObject Put(Picture picture, Vector3 at, SceneObject? parent = null, float scaleX = 1f)
    {
        var obj = _ctx.Scenes.Create($"Picture {_count++}");
        if (parent != null)
            obj.SetParent(parent, keepWorld: false);
        obj.LocalPosition = at;
        obj.LocalScale = new Vector3(scaleX, 1f, 1f);
        obj.Add(new PictureRenderer(picture));
        return obj;
    }

    /// <summary>A line of text centred under a point of the world.</summary>
    private void Caption(string text, Vector2 under)
    {
        float ppu = Painter.VirtualWidth / _unitsAcross;
        var at = new Vector2(
            Painter.VirtualWidth / 2f + (under.X - _cameraAt.X) * ppu - 100f,
            Painter.VirtualHeight / 2f - (under.Y - _cameraAt.Y) * ppu + 16f);
        var label = new Label { Text = text, TextSize = 20f, Color = Palette.UiText, Shadow = true, WordWrap = false };
        _ctx.Scenes.Create("Caption " + text).Add(label).Place(Anchor.TopLeft, at, new Vector2(200f, 26f));
    }
}
