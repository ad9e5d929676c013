using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>World transforms of objects, computed in one pass from the root down.</summary>
internal static class Placement
{
    /// <summary>The latest transform stamp of the object and its parents: it grows whenever any of them moves or
    /// changes parent.</summary>
    public static long ChainStamp(SceneObject obj)
    {
        long stamp = 0;
        for (SceneObject? o = obj; o != null; o = o.Parent)
            if (o.TransformStamp > stamp)
                stamp = o.TransformStamp;
        return stamp;
    }

    /// <summary>World position, rotation and scale, computed as <see cref="SceneObject.Position"/>,
    /// <see cref="SceneObject.Rotation"/> and <see cref="SceneObject.LossyScale"/> do, without walking the parents
    /// once per value.</summary>
    public static void World(SceneObject obj, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (obj.Parent is not { } parent)
        {
            position = obj.LocalPosition;
            rotation = obj.LocalRotation;
            scale = obj.LocalScale;
            return;
        }
        World(parent, out var p, out var r, out var s);
        position = p + Vector3.Transform(s * obj.LocalPosition, r);
        rotation = Quaternion.Normalize(r * obj.LocalRotation);
        scale = s * obj.LocalScale;
    }

    /// <summary>The nearest Body on the object or its parents.</summary>
    public static Body? FindBody(SceneObject obj)
    {
        for (SceneObject? o = obj; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Body body)
                    return body;
        }
        return null;
    }
}
