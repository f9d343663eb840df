/*
 * Checks that a charger which rears up at the ship's rail can be seen, aimed at and hit where it
 * is drawn, although its look is then away from the unit's own position. Most tests send the
 * captain to a lane, place a charger 12 ahead of him and run frames until it strikes, which shows
 * as Despawning. Pictures are measured by projecting mesh corners to the screen, and aiming is
 * tested by casting rays back from those pixels. The last tests cover the way back down and the
 * health bar that rides along.
 */
using Game.Tests.Screens;
using Keel.Collision;
using Keel.Rendering;
using ProjectRuntime.Battle;
using ProjectRuntime.Screens;

namespace Game.Tests.Battle;

public sealed class FenderTests : IDisposable
{
    private readonly ArenaStage _stage = new();

    /// <summary>Each kind of charger, and the captain's lane that it bites in.</summary>
    public static TheoryData<int, Lane> Bites =>
        [
            (Units.Snapper, Lane.Left),
            (Units.Snapper, Lane.Mid),
            (Units.Snapper, Lane.Right),
            (Units.Razorfin, Lane.Left),
            (Units.Ironback, Lane.Right),
            (Units.BroodJelly, Lane.Mid),
        ];

    public void Dispose() => _stage.Dispose();

    [Theory]
    [MemberData(nameof(Bites))]
    public void A_charger_that_bites_the_ship_in_the_captains_lane_is_seen_over_his_head(int unitId, Lane lane)
    {
        // Lane and unit are chosen together, so the charger comes straight at the captain and
        // would be hidden behind him if it did not rear up.
        var charger = ComeToBite(unitId, lane);
        var head = charger.HeadJoint!.Transform;
        var (seen, face, captain) = (default(Rect), Vector2.Zero, default(Rect));

        // Up to the last frame before it strikes.
        _stage.RunUntil(
            () =>
            {
                // Returning before the measurements keeps those of the last frame before the
                // strike, which the assertions below use.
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
        // With a picture 100 pixels high, at least 40 must be above the captain's top. More than 1
        // would mean that even its lowest point is above him, so the two must also meet in height.
        Assert.InRange((seen.Max.Y - captain.Max.Y) / seen.Height, 0.4f, 1);
    }

    [Theory]
    [MemberData(nameof(Bites))]
    public void A_biting_charger_is_aimed_at_where_it_is_drawn_in_every_frame_of_its_bite(int unitId, Lane lane)
    {
        var charger = ComeToBite(unitId, lane);
        var look = charger.GetInChildren<Fender>()!.Transform;
        var head = charger.HeadJoint!.Transform;
        // The share starts at 1, the highest possible, so that the first frame's value can only
        // lower it.
        var (frames, middleMissed, headMissed, besideFound, leastOfItFound) = (0, 0, 0, 0, 1f);

        // What the aim ray finds through the picture that the last frame drew: its middle, its head, the corners of all
        // its parts, and half its width beyond each side.
        for (_stage.RunUntil(() => IsOutOfPlace(charger, look), seconds: 30); !charger.Despawning; _stage.Step())
        {
            var seen = SilhouetteOf(charger.SceneObject);
            // This is a full width from the middle: a picture from 80 to 120 is probed at 60 and
            // 140, 20 beyond each edge.
            var aside = Vector2.UnitX * seen.Width;
            var points = PointsOf(charger.SceneObject);
            frames++;
            // Misses are counted rather than asserted at once, so that a failure tells how much of
            // the bite was affected.
            middleMissed += FindsIt(seen.Center) ? 0 : 1;
            headMissed += FindsIt(_stage.OnScreen(head.Position)) ? 0 : 1;
            besideFound += (FindsIt(seen.Center - aside) ? 1 : 0) + (FindsIt(seen.Center + aside) ? 1 : 0);
            leastOfItFound = MathF.Min(leastOfItFound, (float)points.Count(FindsIt) / points.Count);
        }

        // Without this, a bite that was over at once would pass, with no misses and a share still
        // at 1.
        Assert.True(frames > 10, $"It bit for only {frames} frames.");
        Assert.True(
            middleMissed + headMissed + besideFound == 0,
            $"Of {frames} frames, the ray through its middle missed it in {middleMissed}, through its head in "
                + $"{headMissed}, and the rays beside it found it {besideFound} times."
        );

        // The tips of fins and tails may stick out of it.
        Assert.True(leastOfItFound >= 0.8f, $"In one frame the rays through its corners found it {leastOfItFound:P0}.");

        // It casts the ray as far as the input manager's own limit and on the aimable layers
        // alone. Hitting nothing counts as a miss, and so does hitting another enemy, since the
        // collider must belong to this very charger.
        bool FindsIt(Vector2 pixel) =>
            Physics.CastRay(
                _stage.Hud.BattleCamera.ScreenPointToRay(pixel),
                BattleLayers.Aimable,
                _stage.Battle.InputManager!.RayCastMaxDistance
            )
                is { } hit
            && hit.Collider.GetInParents<EnemyEntity>() == charger;
    }

    /// <summary>
    /// The last value picks the moment of the click: true waits until the look has risen by 1,
    /// false accepts no rise at all. Both wait until the charger is nearer than 8.
    /// </summary>
    [Theory]
    [InlineData(Units.Snapper, Lane.Mid, true)]
    [InlineData(Units.Snapper, Lane.Left, true)]
    [InlineData(Units.Ironback, Lane.Right, true)]
    [InlineData(Units.Snapper, Lane.Mid, false)]
    [InlineData(Units.Snapper, Lane.Left, false)]
    [InlineData(Units.Ironback, Lane.Right, false)]
    public void A_click_on_the_drawn_head_of_a_charger_sends_the_guns_shots_into_it_all_through_its_bite(
        int unitId,
        Lane lane,
        bool clickedAsItRears
    )
    {
        // Ten shots a second that wound it by 1 each, so that it lives to strike.
        var rifle = _stage.Mount<RifleWeaponAttack>(
            Units.Rifle,
            rifle =>
            {
                rifle.AttackCooldown = 0.1f;
                // All three ranges get the same damage, so that wounds equal hits however far the
                // charger has come.
                rifle.ShortRangeDamage = rifle.MidRangeDamage = rifle.LongRangeDamage = 1;
            }
        );
        var charger = ComeToBite(unitId, lane);
        var look = charger.GetInChildren<Fender>()!.Transform;
        var rise = clickedAsItRears ? 1 : 0;
        _stage.RunUntil(
            () => look.Position.Y - charger.Transform.Position.Y >= rise && charger.Transform.Position.Z < 8,
            seconds: 30
        );

        _stage.Click(_stage.OnScreen(charger.HeadJoint!.Transform.Position));
        // The click must have picked the charger itself, or the count of hits below would say
        // nothing about aiming.
        Assert.Same(charger.Damageable, _stage.Battle.InputManager!.TargetDamageable);

        var fired = new List<float>();
        // Firing times are noted from the click on, to tell later which shots had time to arrive.
        rifle.OnWeaponFiredEvent += () => fired.Add(Clock.Time);
        _stage.RunUntil(() => charger.Despawning);
        Assert.False(charger.Damageable.Destroyed, "It died before it struck.");

        // Each shot but those that were still on their way when it struck.
        var landed = fired.Count(time => time < Clock.Time - 0.15f);
        // Shots from the last 0.15 seconds are left out: if it strikes at 5.00, those fired before
        // 4.85 count. Three are needed to make the comparison below mean something.
        Assert.True(landed >= 3, $"Only {landed} shots had time to land.");
        // More wounds than counted shots are fine, as some of the late ones may have landed too.
        Assert.True(charger.Wounds() >= landed, $"Of {landed} shots, {charger.Wounds()} struck it.");
    }

    [Theory]
    [InlineData("strikes")]
    [InlineData("is stunned")]
    [InlineData("is killed")]
    public void A_charger_drops_back_into_the_water_with_its_hit_sphere_once_it_no_longer_presses_on(string then)
    {
        var charger = _stage.PlaceUnit(Units.Snapper, 0, 12);
        var look = charger.GetInChildren<Fender>()!.Transform;
        // It has to be well up, by more than 2, before it is interrupted, or there would be no
        // drop to see.
        _stage.RunUntil(() => look.Position.Y - charger.Transform.Position.Y > 2, seconds: 30);

        if (then == "is stunned")
            charger.Stun(5);
        else if (then == "is killed")
            charger.Damageable.Damage(int.MaxValue);
        else
            _stage.RunUntil(() => charger.Despawning);
        // The drop is not expected at once; 0.3 seconds are allowed for it.
        _stage.Run(0.3f);

        // And its hit sphere with it, as large as ever.
        var (sphere, atRest) = (
            charger.Require<SphereCollider>(),
            _stage.Unit(Units.Snapper).Require<SphereCollider>()
        );
        Assert.Equal(charger.Transform.Position.Y, look.Position.Y, 0.01f);
        // The radius is compared with the unit it was made from, and the centre below is worked
        // out from the look, so a sphere left up in the air or resized would fail.
        Assert.Equal(atRest.Radius, sphere.Radius);
        Near.Equal(look.PointToWorld(atRest.Center), sphere.Bounds.Center);
    }

    [Fact]
    public void A_wounded_charger_that_rears_up_at_the_rail_takes_its_health_bar_up_with_it_in_the_same_frame()
    {
        // Bars that exist before the charger arrives are remembered, so that its own can be told
        // apart as the only new one.
        var captains = World.FindAll<HealthBar>().ToHashSet();
        var charger = _stage.PlaceUnit(Units.Snapper, 0, 12);
        var look = charger.GetInChildren<Fender>()!.Transform;
        charger.Damageable.Damage(1);
        _stage.RunUntil(() => IsOutOfPlace(charger, look), seconds: 30);

        var bar = World.FindAll<HealthBar>().Single(bar => !captains.Contains(bar));
        // The offset is in canvas units and is turned into pixels: 20 on a canvas 540 high becomes
        // 40 on a screen 1080 high.
        var lift = charger.Damageable.HpBarYOffset * Screen.Size.Y / _stage.Hud.CanvasRect.Size.Y;
        // The bar is checked in each frame of the rise, not just at its end, so one that trails by
        // a frame would fail.
        for (var frames = 0; look.Position.Y - charger.Transform.Position.Y < 2.39f; frames++, _stage.Step())
        {
            // This also ends the loop if the look never gets that high.
            Assert.InRange(frames, 0, 60);
            Sight.AssertAt(_stage.OnScreen(look.Position) + Vector2.UnitY * lift, bar);
        }
    }

    /// <summary>Sends the captain to that lane and a charger of that kind at him there, from 12 ahead.</summary>
    private EnemyEntity ComeToBite(int unitId, Lane lane)
    {
        // The lane change is awaited first, so the captain already stands there when the charger
        // sets out.
        _stage.Await(_stage.Battle.ChangeLaneAsync(lane));
        return _stage.PlaceUnit(unitId, _stage.Battle.GetLanePosition(lane).X, 12);
    }

    /// <summary>Its look is drawn away from where the unit itself is.</summary>
    private static bool IsOutOfPlace(EnemyEntity charger, Transform look) =>
        Vector3.Distance(look.Position, charger.Transform.Position) > 0.01f;

    /// <summary>The box on the screen of all that is drawn of that unit, as posed.</summary>
    private Rect SilhouetteOf(SceneObject unit)
    {
        // Both corners start at the opposite extremes, so the first point replaces them. A unit
        // with nothing drawn would keep them and give a meaningless box.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var seen in PointsOf(unit))
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        return Rect.Between(min, max);
    }

    /// <summary>Where the corners of all that is drawn of that unit are on the screen, as posed.</summary>
    private List<Vector2> PointsOf(SceneObject unit)
    {
        var points = new List<Vector2>();
        foreach (var view in unit.GetAllInChildren<MeshView>())
        {
            // Parts without a mesh or switched off are not on the picture and must not widen the
            // box.
            if (view.Mesh is not { } mesh || !view.SceneObject.ActiveInHierarchy)
                continue;

            foreach (var vertex in mesh.Vertices)
            {
                // A skinned corner follows a single joint, without blending: the low byte if the
                // first weight is above zero, otherwise the next byte. Joints of 0x0503 thus give
                // 3 or 5.
                var pose = view is SkinnedMeshView skinned
                    ? skinned.JointMatrix((byte)(vertex.Joints >> (vertex.Weights.X > 0 ? 0 : 8)))
                    : view.Transform.LocalToWorld;
                // The determinant is the change in volume, so parts shrunk to almost nothing are
                // left out: a scale of 0.5 gives 0.125 and stays, 0.3 gives 0.027 and goes.
                if (pose.GetDeterminant() >= 0.05f)
                    points.Add(_stage.OnScreen(Vector3.Transform(vertex.Position, pose)));
            }
        }
        return points;
    }
}
