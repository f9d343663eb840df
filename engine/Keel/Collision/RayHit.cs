namespace Keel.Collision;

/// <summary>Where a ray or a swept sphere met a collider, and how far it had come.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);
