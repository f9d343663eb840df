/*
 * Spawns UnitCount enemies in one go, each at a random angle and distance of its own, without
 * waiting for any to appear.
 */
namespace ProjectRuntime.Battle;

/// <summary>Calls up other enemies round itself.</summary>
public sealed class EnemyPassiveSummonMinion : EnemyPassiveSkill
{
    public int SummonUnitID { get; set; }
    public int UnitCount { get; set; }
    public int SummonRadiusMin { get; set; }

    /// <summary>Never reached: the radius is a whole number below it.</summary>
    public int SummonRadiusMax { get; set; }

    public override void Activate()
    {
        for (var i = 0; i < UnitCount; i++)
        {
            var radius = Dice.Shared.Range(SummonRadiusMin, SummonRadiusMax);
            // Angle 0 points along z and 90 along x, so radius 4 at 90 degrees lands 4 units along
            // x.
            var (sin, cos) = float.SinCos(float.DegreesToRadians(Dice.Shared.Range(0f, 360f)));
            var spot = Transform.Position + new Vector3(sin, 0, cos) * radius;
            BattleManager.Current.SpawnEnemyAsync(SummonUnitID, spot, Transform.Parent, spawnAnimation: true).Forget();
        }
    }
}
