namespace Downshaft.Tests.Desktop;

/// <summary>Tests that set DOWNSHAFT_ variables or load settings run alone, as the variables are process-wide.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EnvironmentCollection
{
    public const string Name = "Desktop environment";
}
