using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>Where a shape's body is.</summary>
internal static class Placement
{
    /// <summary>The nearest Body on the object or its parents.</summary>
    public static Body? FindBody(SceneObject obj)
    {
        for (SceneObject? o = obj; o != null; o = o.Parent)
        {
            var comps = o.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Body body)
                    return body;
        }
        return null;
    }
}
