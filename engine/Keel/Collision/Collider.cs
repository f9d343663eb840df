namespace Keel.Collision;

/// <summary>A shape that queries find and that reports trigger contacts.</summary>
public abstract class Collider : Component;
