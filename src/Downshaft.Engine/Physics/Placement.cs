using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>Where a shape is: its object's world transform, computed in one pass from the root down, and its body.</summary>
internal static class Placement
{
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
