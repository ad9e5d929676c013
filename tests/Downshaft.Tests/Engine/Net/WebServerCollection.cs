namespace Downshaft.Tests.Engine.Net;

/// <summary>
/// Tests against the loopback web server run on their own, after the parallel ones: starting the server compiles a
/// great deal of code at once, which would delay the runtime's tiering of the methods that the allocation tests are
/// timing while they run beside it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WebServerCollection
{
    public const string Name = "Loopback web server";
}
