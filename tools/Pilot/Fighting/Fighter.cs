using Keel.Collision;
using Pilot.Hands;
using Pilot.Playing;
using ProjectRuntime.Battle;

namespace Pilot.Fighting;

/// <summary>Plays a fight with its one hand: dodging comes first, then the captain's skill, then the aim.</summary>
internal sealed class Fighter
{
    /// <summary>Seconds from one look round to the next.</summary>
    private const float Glance = 0.05f;

    /// <summary>So many enemies are worth the captain's skill.</summary>
    private const int Crowd = 3;

    /// <summary>The share of the changes to a neighbouring lane that are made by a swipe and not by a button.</summary>
    private const float SwipeShare = 0.3f;

    private readonly Hand _hand;
    private readonly Skill _skill;
    private readonly Dice _dice;
    private readonly Lookout _lookout;
    private readonly Threats _threats;
    private Collider? _mark;
    private Lane? _refuge;
    private bool _wantsSkill;
    private float _nextGlance;
    private float _aimFrom;

    public Fighter(Hand hand, Skill skill, Dice dice)
    {
        (_hand, _skill, _dice) = (hand, skill, dice);
        _lookout = new Lookout(skill, dice);
        _threats = new Threats(_lookout);
    }

    public void Step(BattleManager battle)
    {
        if (battle is not { IsLive: true, IsFighting: true, BattleEnded: false })
        {
            _mark = null;
            _lookout.Forget();
            return;
        }

        if (Clock.Time < _nextGlance)
            return;

        _nextGlance = Clock.Time + Glance;
        LookRound(battle);
        if (_hand.IsBusy)
            // What a click has done takes a moment to see.
            _aimFrom = MathF.Max(_aimFrom, Clock.Time + _skill.Reaction / 2);
        else if (_refuge is { } lane)
            Dodge(battle, lane);
        else if (_wantsSkill)
            _hand.Tap(Eyes.MiddleOf(battle.UiManager.PlayerSkillButton.Button));
        else if (_mark is { } mark && Clock.Time >= _aimFrom && !Gunsight.IsLockedOn(battle, mark))
            Aim(battle, mark);
    }

    private void LookRound(BattleManager battle)
    {
        _lookout.Scan(battle);
        _refuge = battle.IsChangingLanes ? null : Dodging.SaferLane(battle, _lookout.Shots);

        var button = battle.UiManager!.PlayerSkillButton;
        _wantsSkill =
            button is { Disabled: false, Button.Interactable: true }
            && Eyes.IsShown(button)
            && (_lookout.Enemies.Count >= Crowd || _lookout.Enemies.Exists(static enemy => enemy.IsBoss));

        if (_threats.Choose(battle, _mark) is var mark && mark != _mark)
            (_mark, _aimFrom) = (mark, Clock.Time + (_mark is null ? 0 : _skill.Reaction));
    }

    private void Dodge(BattleManager battle, Lane lane)
    {
        var (hud, steps) = (battle.UiManager!, lane - battle.PlayerLane);
        if (Math.Abs(steps) == 1 && _dice.Next() < SwipeShare)
            _hand.Swipe(Eyes.MiddleOfLane(hud, Lane.Mid), new Vector2(steps * 0.15f * Screen.Width, 0));
        else
            _hand.Tap(Eyes.MiddleOfLane(hud, lane));
    }

    private void Aim(BattleManager battle, Collider mark)
    {
        if (Gunsight.IsTrackable(battle, mark))
            _hand.Strike(Spot);
        else
            _hand.Follow(() => _mark == mark && _refuge is null && !_wantsSkill ? Spot() : null);

        Vector2? Spot() => battle.IsFighting ? Gunsight.SpotOn(battle, mark, _skill.Foresight) : null;
    }
}
