using Pilot.Hands;
using ProjectRuntime.Battle;

namespace Pilot.Fighting;

/// <summary>What the player is aware of: nothing at once, and some things never.</summary>
internal sealed class Lookout(Skill skill, Dice dice)
{
    private readonly Dictionary<Component, Glimpse> _glimpses = [];

    /// <summary>The creatures, barrels and chests that have been in view for long enough.</summary>
    public List<EnemyEntity> Enemies { get; } = [];

    /// <summary>The hostile shots that were seen coming.</summary>
    public List<Projectile> Shots { get; } = [];

    /// <summary>Whether the player sees the use of a barrel, a buoy or a chest.</summary>
    public bool SeesChanceIn(EnemyEntity thing) => Note(thing, thing, skill.Cunning).Heeded;

    public void Scan(BattleManager battle)
    {
        Enemies.Clear();
        foreach (var enemy in battle.Enemies)
            if (!enemy.Damageable.Destroyed && Clock.Time >= Note(enemy, enemy, skill.Cunning).From)
                Enemies.Add(enemy);

        Shots.Clear();
        var shots = ProjectileManager.Instance.Projectiles;
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            if (shot.Param.HomingTarget?.Damageable != battle.Player!.Damageable)
                continue;

            // A missile sets off an alarm, which is harder to miss.
            var missed = MathF.Pow(1 - skill.Alertness, shot is ProjectileHoming ? 3 : 1);
            if (Note(shot, shot.Param, 1 - missed) is { Heeded: true } glimpse && Clock.Time >= glimpse.From)
                Shots.Add(shot);
        }
    }

    public void Forget() => _glimpses.Clear();

    /// <param name="occasion">Tells one flight of a pooled shot from the next.</param>
    private Glimpse Note(Component thing, object occasion, float chance)
    {
        if (_glimpses.TryGetValue(thing, out var known) && known.Occasion == occasion)
            return known;

        var from = Clock.Time + skill.Reaction * dice.Range(0.7f, 1.3f);
        return _glimpses[thing] = new Glimpse(occasion, from, dice.Next() < chance);
    }

    /// <param name="From">The game time from which the player is aware of it.</param>
    private readonly record struct Glimpse(object Occasion, float From, bool Heeded);
}
