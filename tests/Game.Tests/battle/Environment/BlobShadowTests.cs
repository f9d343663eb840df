/*
 * Checks where a blob shadow is drawn and how strongly, with one box as ground, a camera 3 up and
 * a unit at varying places. A null alpha in a case means that the disc must be switched off.
 */
using Keel.Collision;
using Keel.Rendering;
using ProjectRuntime.Battle;

namespace Game.Tests.Battle;

public sealed class BlobShadowTests
{
    /// <summary>
    /// The first two cases lie on a straight line from 0.8 at distance 0 down to nothing at 60, and
    /// 80 stays at 0. A height of 12 is 11 above the ground, over the limit of 10, and x 30 is
    /// beyond the box's edge at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 15, 0.6f)]
    [InlineData(0, 3, 45, 0.2f)]
    [InlineData(0, 3, 80, 0f)]
    [InlineData(0, 12, 15, null)]
    [InlineData(30, 3, 15, null)]
    public void A_shadow_lies_on_the_ground_below_and_fades_with_distance(float x, float y, float z, float? alpha)
    {
        using var stage = new Stage();
        new SceneObject("Camera") { Tag = Camera.MainTag }
            .Add<Camera>()
            .Transform.Position = new Vector3(0, 3, 0);
        stage.Add(new BoxCollider { Size = new Vector3(20, 2, 200) });
        var unit = new SceneObject("Unit").Transform;
        var disc = stage.Add(new Disc { Color = Color.Black.WithAlpha(0.8f) });
        var shadow = stage.Add(
            new BlobShadow
            {
                ShadowRenderer = disc,
                LayerMask = LayerSet.All,
                MaximumShadowHeight = 10,
            },
            unit
        );
        disc.Transform.SetParent(shadow.Transform);

        unit.Position = new Vector3(x, y, z);
        stage.Step();

        Assert.Equal(alpha is not null, disc.IsRunning);
        if (alpha is null)
            return;
        Assert.Equal(alpha.Value, disc.InnerColor!.Value.A, 0.001f);
        // The box is 2 high around the origin, so its top is at 1 and the disc lies 0.1 above it.
        Near.Equal(new Vector3(x, 1.1f, z), disc.Transform.Position, 0.001f);
    }
}
