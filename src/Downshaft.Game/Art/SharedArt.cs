using System.Collections.Concurrent;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// Pictures built once for the whole program and shared by every scene that draws them: the art the level builders
/// place, each a pure function of its arguments, kept by the function and the arguments and frozen, so that a
/// level load finds what an earlier one built and hosts on other threads only read it.
/// </summary>
internal static class SharedArt
{
    private static readonly ConcurrentDictionary<object, Picture> Built = new();

    /// <summary>The picture <paramref name="build"/> makes of <paramref name="key"/>, built on first use.</summary>
    public static Picture Get<TKey>(Func<TKey, Picture> build, TKey key) where TKey : notnull =>
        Built.GetOrAdd((build, key), _ => build(key).Freeze());
}
