/*
 * Carries three floats between stored timelines and the engine's Vector3, component by component,
 * with no change of unit or axis.
 */
namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>A vector as timelines store it.</summary>
public record struct Vec3(float X, float Y, float Z)
{
    public static Vec3 FromVector3(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public readonly Vector3 ToVector3() => new(X, Y, Z);

    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
