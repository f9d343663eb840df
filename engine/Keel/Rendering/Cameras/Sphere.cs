namespace Keel.Rendering;

/// <summary>A ball in the world that stands for something whose visibility matters.</summary>
public readonly record struct Sphere(Vector3 Center, float Radius);
