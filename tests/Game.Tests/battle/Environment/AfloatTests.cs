/*
 * Checks what the player sees of things on the water at moments when the look and the underlying
 * object part ways. Each test compares a drawn part, such as an avatar, a model or a health bar,
 * with the state of its owner before and after a strike or death.
 */
using ProjectRuntime.Battle;

namespace Game.Tests.Battle;

public sealed class AfloatTests : IDisposable
{
    private readonly ArenaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_charger_strikes_the_ship_without_being_seen_inside_its_bow()
    {
        var snapper = _stage.PlaceUnit(Units.Snapper, 0, 12);
        var look = snapper.Avatar!.Transform;
        // At first the look is where the unit is, so the gap found at the strike comes from the
        // approach.
        Assert.Equal(snapper.Transform.Position.Z, look.Position.Z, 0.5f);

        _stage.RunUntil(() => _stage.ShipDamage > 0);

        Assert.InRange(look.Position.Z, 3, 4);
    }

    [Fact]
    public void A_broken_crate_is_out_of_sight_while_its_splinters_fly()
    {
        var crate = _stage.Load<Template>("props/crate.prefab").Instantiate();
        var model = crate.GetAllInChildren<Transform>().Single(part => part.Name == "Model");
        _stage.Run(0.5f);
        Assert.Equal(Vector3.One, model.LocalScale);

        crate.Require<Damageable>().KillSelf();
        _stage.Run(0.5f);

        Assert.Equal(0, model.LocalScale.Length(), 0.01f);
    }

    [Fact]
    public void An_opened_chest_sinks_without_its_empty_bar()
    {
        var chest = _stage.Place(0, 15, _stage.Unit(Units.HealingChest));
        var bar = _stage.Await(_stage.Hud.SpawnEnemyHealthBarAsync(chest))!;

        chest.Damageable.KillSelf();
        _stage.Run(0.5f);

        // The chest must still be alive here, or the hidden bar would prove nothing about the time
        // it spends sinking.
        Assert.Equal((true, false), (chest.IsAlive(), bar.HealthBarRect.SceneObject.ActiveInHierarchy));
    }
}
