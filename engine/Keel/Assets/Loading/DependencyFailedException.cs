namespace Keel;

/// <summary>An asset could not be read because one that it needs failed; the inner exception says why.</summary>
public sealed class DependencyFailedException(string address, Exception reason)
    : Exception($"It needs '{address}', which did not load.", reason)
{
    public string Address { get; } = address;
}
