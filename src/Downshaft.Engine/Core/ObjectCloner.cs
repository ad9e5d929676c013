using System.Collections;
using System.Reflection;

namespace Downshaft.Engine.Core;

/// <summary>
/// Copies an object tree with its components. Fields are copied shallowly; a field, array element or list item
/// that refers to an object or component inside the copied tree is redirected to its copy. The copy is made as a
/// build, so its components are created and enabled together when it is complete.
/// </summary>
internal sealed class ObjectCloner
{
    private readonly Scenes _scenes;
    private readonly ObjectLifecycle _lifecycle;

    internal ObjectCloner(Scenes scenes, ObjectLifecycle lifecycle)
    {
        _scenes = scenes;
        _lifecycle = lifecycle;
    }

    /// <summary>Copies the tree under a new parent (null: a root at the source's world placement).</summary>
    internal SceneObject Clone(SceneObject source, SceneObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject? copy = null;
        // A copy made by a scene builder waits for the end of that build like every other built object.
        _lifecycle.Build(() =>
        {
            copy = CopyTree(source, parent, map);
            foreach (var pair in map)
                if (pair.Value is Component comp)
                    RemapFields(comp, map);
        });
        return copy!;
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = _scenes.Create(source.Name, parent);
        map[source] = copy;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (parent is null)
        {
            copy.LocalPosition = source.Position;
            copy.LocalRotation = source.Rotation;
            copy.LocalScale = source.LossyScale;
        }
        else
        {
            copy.LocalPosition = source.LocalPosition;
            copy.LocalRotation = source.LocalRotation;
            copy.LocalScale = source.LocalScale;
        }
        if (!source.ActiveSelf)
            copy.SetActive(false);
        foreach (var c in source.Components)
        {
            var cc = c.CopyForClone();
            map[c] = cc;
            copy.Add(cc);
        }
        for (int i = 0; i < source.ChildCount; i++)
            CopyTree(source.GetChild(i), copy, map);
        return copy;
    }

    private static void RemapFields(Component comp, Dictionary<object, object> map)
    {
        for (var t = comp.GetType(); t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = f.GetValue(comp);
                if (value is null)
                    continue;
                if (map.TryGetValue(value, out var mapped))
                    f.SetValue(comp, mapped);
                else if (value is Array array)
                    f.SetValue(comp, CopyArray(array, map));
                else if (value is IList list && value.GetType().IsGenericType)
                    f.SetValue(comp, CopyList(list, map));
            }
        }
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        for (int i = 0; i < copy.Length; i++)
            if (copy.GetValue(i) is { } v && map.TryGetValue(v, out var m))
                copy.SetValue(m, i);
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var v in list)
            copy.Add(v is not null && map.TryGetValue(v, out var m) ? m : v);
        return copy;
    }
}
