namespace ProjectRuntime.Battle;

/// <summary>A spray of pellets that share one shot's damage. The first flies true.</summary>
public sealed class ShotgunWeaponAttack : BaseWeaponAttack
{
    public int BulletsPerShot { get; set; } = 7;
    public float SpreadRadius { get; set; } = 5;

    /// <summary>Half the width and height of the spray at <see cref="SpreadDistance"/>.</summary>
    public Vector2 SpreadSize { get; set; } = new(2, 0.5f);

    public float SpreadDistance { get; set; } = 5;

    public override float GetDamage(Vector3 receiverPosition) => base.GetDamage(receiverPosition) / BulletsPerShot;

    protected override bool Discharge(Vector3 target)
    {
        var center = Transform.Position + (target - Transform.Position).Normalized() * SpreadDistance;
        for (var pellet = 0; pellet < BulletsPerShot; pellet++)
        {
            var scatter = pellet == 0 ? Vector2.Zero : Dice.Shared.InsideUnitDisc() * SpreadSize;
            base.Discharge(center + new Vector3(scatter, 0));
        }
        return BulletsPerShot > 0;
    }
}
