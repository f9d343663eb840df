namespace Keel;

/// <summary>One running game.</summary>
public sealed class Engine;
