namespace ProjectRuntime.Battle;

/// <summary>Marks an object as the source of a shot.</summary>
public sealed class ProjectileShooter : Component;
