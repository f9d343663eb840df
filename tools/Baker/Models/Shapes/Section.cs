namespace Baker.Models;

/// <summary>The cross-section of a lathe or a sweep.</summary>
/// <param name="Square">2 is an ellipse, more is boxier, 1 is a diamond.</param>
/// <param name="Flutes">How many grooves run along the shape.</param>
/// <param name="FluteDepth">As a share of the radius.</param>
/// <param name="Twist">Degrees that the section turns from start to end.</param>
internal sealed record Section(int Sides, float Square = 2, float Flutes = 0, float FluteDepth = 0, float Twist = 0)
{
    /// <summary>A corner of the section of radius 1, clockwise from the top.</summary>
    public Vector2 Corner(int side, float along)
    {
        var angle = MathF.Tau * (side % Sides) / Sides;
        var (sin, cos) = MathF.SinCos(angle);
        var radius = MathF.Pow(MathF.Pow(MathF.Abs(sin), Square) + MathF.Pow(MathF.Abs(cos), Square), -1 / Square);
        radius *= 1 - FluteDepth * (1 - MathF.Abs(MathF.Cos(angle * Flutes / 2)));
        (sin, cos) = MathF.SinCos(angle + float.DegreesToRadians(Twist) * along);
        return new Vector2(sin, cos) * radius;
    }
}
