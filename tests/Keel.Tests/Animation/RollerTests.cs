/*
 * Moves a wheel a quarter of its circumference, 2πr / 4 = πr / 2, along x and checks that its top
 * now points the way it travelled.
 */
using Keel.Animation;

namespace Keel.Tests.Animation;

public sealed class RollerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void After_a_quarter_of_its_rim_the_top_of_a_wheel_points_the_way_it_went(float way)
    {
        using var stage = new Stage();
        var wheel = stage.Add<Roller>();

        wheel.Transform.Position = Vector3.UnitX * (way * wheel.Radius * MathF.PI / 2);
        stage.Step();

        Assert.Equal(way, Vector3.Transform(Vector3.UnitY, wheel.Transform.Rotation).X, tolerance: 1e-4f);
    }
}
