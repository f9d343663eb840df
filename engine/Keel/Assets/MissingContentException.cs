namespace Keel;

/// <summary>Code could not do without an asset that did not load. The fault is the installation's, so no stack is logged.</summary>
public sealed class MissingContentException(string address, Exception? reason = null)
    : InvalidOperationException($"Failed to load {address}", reason)
{
    public string Address { get; } = address;

    /// <summary>Without it the player is left on a dead screen, so the host ends the game once this is logged.</summary>
    public bool IsVital { get; init; }
}
