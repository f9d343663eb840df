/*
 * Turns the running battle into a BattleReport, one frame at a time. Autopilot calls Watch after
 * each frame with what it sees; Watch gathers figures in _notes while the battle is fought, and
 * Write adds the report to Battles and raises Written. The notes belong to one BattleManager and
 * start afresh when another takes its place.
 */
using ProjectRuntime.Battle;

namespace Pilot.Playing;

/// <summary>Watches each battle, and writes it down when its results come up.</summary>
public sealed class Logbook
{
    private readonly List<BattleReport> _battles = [];
    private BattleManager? _battle;
    private (float Lull, float LongestLull, float BossSeconds, int Breaks, bool Broken, bool Written) _notes;

    public event Action<BattleReport>? Written;

    public IReadOnlyList<BattleReport> Battles => _battles;

    internal void Watch(Sight sight)
    {
        if (BattleManager.Instance is not { IsLive: true, Player.Damageable: { } ship } battle)
            return;
        if (battle != _battle)
            (_battle, _notes) = (battle, default);

        if (battle is { IsFighting: true, BattleEnded: false })
            TakeNotes(battle);
        else if (battle.IsInSectionTransition)
            _notes.Lull = 0;

        // This leans on the order of Sight, in which Defeat and all the views of a victory come
        // last. The flag keeps later frames of the results from writing the battle again.
        if (sight >= Sight.Defeat && !_notes.Written)
            Write(battle, won: sight != Sight.Defeat, ship.HealthShare);
    }

    private void TakeNotes(BattleManager battle)
    {
        _notes.Lull = battle.Enemies.Count == 0 ? _notes.Lull + Clock.FrameTime : 0;
        _notes.LongestLull = MathF.Max(_notes.LongestLull, _notes.Lull);
        foreach (var enemy in battle.Enemies)
        {
            if (!enemy.IsBoss)
                continue;

            _notes.BossSeconds += Clock.FrameTime;
            // Only the change to broken counts: unbroken, broken, broken, unbroken, broken makes
            // two breaks.
            _notes.Breaks += enemy.IsBossBroken && !_notes.Broken ? 1 : 0;
            _notes.Broken = enemy.IsBossBroken;
        }
    }

    private void Write(BattleManager battle, bool won, float health)
    {
        var (mission, seconds) = (battle.MissionData, battle.GameTimeElapsed);
        // Winning is itself the first star, so a win in time but with too little health earns two,
        // and a defeat none.
        bool[] trials = [true, seconds <= mission.Trial2Arg, health >= mission.Trial3Arg / 100f];
        _notes.Written = true;
        _battles.Add(
            new BattleReport(
                mission.MissionId,
                won,
                seconds,
                100 * health,
                won ? trials.Count(cleared => cleared) : 0,
                battle.CaptainHits,
                battle.CaptainLaneChange,
                _notes.LongestLull,
                _notes.BossSeconds,
                _notes.Breaks
            )
        );
        Written?.Invoke(_battles[^1]);
    }
}
