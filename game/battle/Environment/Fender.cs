namespace ProjectRuntime.Battle;

/// <summary>
/// Keeps a charger's look out of the ship. The charger itself goes on to z 0, which the pointed bow reaches beyond, so
/// for that last stretch it is seen gnawing at the hull.
/// </summary>
public sealed class Fender : Component
{
    /// <summary>The least z, by the distance from the ship's middle.</summary>
    public required Curve Hull { get; set; }

    protected override void OnLateFrame()
    {
        var unit = Transform.Parent!.Position;
        Transform.Position = unit with { Z = MathF.Max(unit.Z, Hull.Evaluate(MathF.Abs(unit.X))) };
    }
}
