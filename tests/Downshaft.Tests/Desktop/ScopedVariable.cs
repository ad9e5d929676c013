namespace Downshaft.Tests.Desktop;

/// <summary>Sets an environment variable and puts back its old value on dispose.</summary>
public sealed class ScopedVariable : IDisposable
{
    private readonly string _name;
    private readonly string? _old;

    public ScopedVariable(string name, string? value)
    {
        _name = name;
        _old = Environment.GetEnvironmentVariable(name);
        Environment.SetEnvironmentVariable(name, value);
    }

    public void Dispose() => Environment.SetEnvironmentVariable(_name, _old);
}
