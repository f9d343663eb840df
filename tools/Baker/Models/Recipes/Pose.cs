namespace Baker.Models;

/// <summary>Where one copy of a part stands.</summary>
/// <param name="Rotation">None leaves it to the surface that the part is set on.</param>
internal readonly record struct Pose(Vector3 Position, Matrix4x4? Rotation, float Size = 1);
