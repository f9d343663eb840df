namespace ProjectRuntime.Battle;

/// <summary>The root component of a unit of the battle.</summary>
public abstract class BaseEntity : Component;
