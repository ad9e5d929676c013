/*
 * Checks how a game gets its settings object through GetSettings: the very object the host was
 * given, one lasting default when none was given, or an error when the type does not match. Host
 * builds each case around an empty scene.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Tests.Engine.Core;

namespace Downshaft.Tests.Engine.Hosting;

public sealed class HostSettingsTests
{
    private sealed class Tuning
    {
        public int Speed { get; init; } = 3;
    }

    private sealed class Other
    {
    }

    private static HeadlessHost Host(object? settings) =>
        new(new HostOptions { Catalog = new TestCatalog().Scene("Empty", _ => { }), Settings = settings, LogFile = false });

    [Fact]
    public void TheGameGetsTheSettingsObjectTheHostWasGiven()
    {
        var given = new Tuning { Speed = 9 };
        using var host = Host(given);

        Assert.Same(given, host.Context.GetSettings<Tuning>());
    }

    [Fact]
    public void WithoutSettingsTheGameGetsOneDefaultObject()
    {
        using var host = Host(null);

        var first = host.Context.GetSettings<Tuning>();

        // The value 3 comes from Tuning's own initialiser. The second call must return the same
        // object, so that callers share one set of settings.
        Assert.Equal(3, first.Speed);
        Assert.Same(first, host.Context.GetSettings<Tuning>());
    }

    [Fact]
    public void AskingForSettingsOfAnotherTypeFails()
    {
        using var host = Host(new Tuning());

        var error = Assert.Throws<InvalidOperationException>(() => host.Context.GetSettings<Other>());
        // The message has to name the type that was given, not only the one asked for.
        Assert.Contains("Tuning", error.Message);
    }
}
