namespace Keel.Particles;

/// <summary>A particle ready to be drawn, in world space: its corners are the centre plus or minus each half axis.</summary>
/// <param name="Right">From the centre to the middle of the sprite's right edge.</param>
/// <param name="Up">From the centre to the middle of the sprite's top edge.</param>
public readonly record struct ParticleQuad(Vector3 Centre, Vector3 Right, Vector3 Up, Color Color);
