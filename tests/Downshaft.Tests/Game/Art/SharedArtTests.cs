using System.Reflection;
using Downshaft.Engine.Rendering;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Art;

public sealed class SharedArtTests
{
    // Tests run hosts on parallel threads: a picture kept in a static is drawn by all of them at once, so it must
    // be complete and unchangeable before any of them sees it.
    [Fact]
    public void EveryPictureTheGameKeepsInAStaticIsFrozen()
    {
        var statics = typeof(GameScenes).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => f.FieldType == typeof(Picture) && !f.IsLiteral)
            .ToList();

        Assert.NotEmpty(statics);
        foreach (var field in statics)
        {
            Assert.True(field.IsInitOnly, $"{field.DeclaringType!.Name}.{field.Name} can be replaced");
            var picture = (Picture?)field.GetValue(null);
            Assert.True(picture is { IsFrozen: true }, $"{field.DeclaringType!.Name}.{field.Name} is not frozen");
        }
    }
}
