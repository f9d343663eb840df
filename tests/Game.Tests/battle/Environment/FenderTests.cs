using Game.Tests.Screens;
using Keel.Rendering;
using ProjectRuntime.Battle;
using ProjectRuntime.Screens;

namespace Game.Tests.Battle;

public sealed class FenderTests : IDisposable
{
    private readonly ArenaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(Units.Snapper, Lane.Left)]
    [InlineData(Units.Snapper, Lane.Mid)]
    [InlineData(Units.Snapper, Lane.Right)]
    [InlineData(Units.Razorfin, Lane.Left)]
    [InlineData(Units.Ironback, Lane.Right)]
    [InlineData(Units.BroodJelly, Lane.Mid)]
    public void A_charger_that_bites_the_ship_in_the_captains_lane_is_seen_over_his_head(int unitId, Lane lane)
    {
        _stage.Await(_stage.Battle.ChangeLaneAsync(lane));
        var charger = _stage.PlaceUnit(unitId, _stage.Battle.GetLanePosition(lane).X, 12);
        var head = charger.HeadJoint!.Transform;
        var (seen, face, captain) = (default(Rect), Vector2.Zero, default(Rect));

        // Up to the last frame before it strikes.
        _stage.RunUntil(
            () =>
            {
                if (charger.Despawning)
                    return true;
                (seen, face, captain) = (
                    SilhouetteOf(charger.SceneObject),
                    _stage.OnScreen(head.Position),
                    SilhouetteOf(_stage.Player.SceneObject)
                );
                return false;
            },
            seconds: 30
        );

        // Its head, and a good share of it, stand out above him.
        Assert.InRange(seen.Center.X, captain.Min.X, captain.Max.X);
        Assert.True(
            face.Y > captain.Max.Y,
            $"Its head is seen at {face.Y}, below the top of the captain at {captain.Max.Y}."
        );
        Assert.InRange((seen.Max.Y - captain.Max.Y) / seen.Height, 0.4f, 1);
    }

    [Theory]
    [InlineData("strikes")]
    [InlineData("is stunned")]
    [InlineData("is killed")]
    public void A_charger_drops_back_into_the_water_once_it_no_longer_presses_on(string then)
    {
        var charger = _stage.PlaceUnit(Units.Snapper, 0, 12);
        var look = charger.GetInChildren<Fender>()!.Transform;
        _stage.RunUntil(() => look.Position.Y - charger.Transform.Position.Y > 2, seconds: 30);

        if (then == "is stunned")
            charger.Stun(5);
        else if (then == "is killed")
            charger.Damageable.Damage(int.MaxValue);
        else
            _stage.RunUntil(() => charger.Despawning);
        _stage.Run(0.3f);

        Assert.Equal(charger.Transform.Position.Y, look.Position.Y, 0.01f);
    }

    [Fact]
    public void A_wounded_charger_that_rears_up_at_the_rail_takes_its_health_bar_up_with_it()
    {
        var captains = World.FindAll<HealthBar>().ToHashSet();
        var charger = _stage.PlaceUnit(Units.Snapper, 0, 12);
        var look = charger.GetInChildren<Fender>()!.Transform;
        charger.Damageable.Damage(1);

        // Once it has risen to its full height, so that the bar, placed before the look in each frame, has caught up.
        _stage.RunUntil(() => look.Position.Y - charger.Transform.Position.Y > 2.39f, seconds: 30);
        _stage.Step();

        var bar = World.FindAll<HealthBar>().Single(bar => !captains.Contains(bar));
        var lift = charger.Damageable.HpBarYOffset * Screen.Size.Y / _stage.Hud.CanvasRect.Size.Y;
        Sight.AssertAt(_stage.OnScreen(look.Position) + Vector2.UnitY * lift, bar);
    }

    /// <summary>The box on the screen of all that is drawn of that unit, as posed.</summary>
    private Rect SilhouetteOf(SceneObject unit)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var view in unit.GetAllInChildren<MeshView>())
        {
            if (view.Mesh is not { } mesh || !view.SceneObject.ActiveInHierarchy)
                continue;

            foreach (var vertex in mesh.Vertices)
            {
                var pose = view is SkinnedMeshView skinned
                    ? skinned.JointMatrix((byte)(vertex.Joints >> (vertex.Weights.X > 0 ? 0 : 8)))
                    : view.Transform.LocalToWorld;
                if (pose.GetDeterminant() < 0.05f)
                    continue;

                var seen = _stage.OnScreen(Vector3.Transform(vertex.Position, pose));
                (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }
        }
        return Rect.Between(min, max);
    }
}
