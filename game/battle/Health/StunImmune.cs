namespace ProjectRuntime.Battle;

/// <summary>Marks a unit that stunning blasts leave alone.</summary>
public sealed class StunImmune : Component;
