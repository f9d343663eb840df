/*
 * Feeds the game random input, one frame for each Step. The current mood sets how often idle paws
 * act, what they aim at and how long frames last; it changes when its frames run out and, at
 * times, when another screen comes up. In a helped mood an autopilot runs the frame and has the
 * mouse, while the other paws go on meddling. The choices come from one dice, so adding or
 * reordering a draw changes what a seed plays.
 */
using Keel.Collision;
using Keel.Desktop;
using Keel.Input;
using Keel.Ui;
using Pilot.Fighting;
using Pilot.Hands;
using Pilot.Hosting;
using Pilot.Playing;
using ProjectRuntime.Battle;

namespace Pilot.Breaking;

/// <summary>Does all that a player can do, at random and at the worst moments.</summary>
internal sealed class Monkey(Rig rig, Dice dice)
{
    private const float ResizeChance = 0.002f;
    private const float KeyChance = 0.02f;
    private const float ChordChance = 0.2f;

    // The first is the mouse, which it gives up to its helper.
    private readonly Paw[] _paws = [new(InputQueue.MouseFinger), new(1), new(2)];
    private Mood _mood = Mood.Draw(dice);
    /// <summary>
    /// Starts at zero, so the first Step already takes on a fresh mood, and a helper if that mood
    /// wants one.
    /// </summary>
    private int _framesLeft;
    private Autopilot? _helper;
    private Sight _sight;

    /// <summary>Every screen that it has been on.</summary>
    public SortedSet<Sight> Seen { get; } = [];

    /// <summary>Acts, and runs one frame.</summary>
    public void Step()
    {
        if (_framesLeft-- <= 0)
            TakeOn(Mood.Draw(dice));
        if (dice.Next() < ResizeChance)
            rig.Resize(DrawSize());

        // As a product, this is zero for a mood without restlessness or curiosity; with 1 and 0.7
        // it is 0.14 in each frame.
        if (dice.Next() < ChordChance * _mood.Restlessness * _mood.Curiosity)
            PressTwoAtOnce();

        foreach (var paw in _paws.AsSpan(_mood.Helped ? 1 : 0))
        {
            // The restlessness is shared among the three paws: at 0.03, each idle one acts with a
            // chance of 0.01.
            if (!paw.IsBusy && dice.Next() < _mood.Restlessness / _paws.Length)
                Meddle(paw);
            paw.Step();
        }

        if (_helper is null)
            rig.Step(_mood.NextFrameTime(dice));
        else
            _helper.Step(_mood.NextFrameTime(dice));

        // Has to come before _sight is overwritten below. An excited mood is never helped, so
        // taking it on also dismisses the helper.
        if (Eyes.Look() is var sight && sight != _sight && dice.Next() < 0.3f)
            TakeOn(_mood.Excited(dice));
        Seen.Add(_sight = sight);
    }

    /// <summary>Takes its paws off the screen.</summary>
    public void LetGo() => Array.ForEach(_paws, paw => paw.LetGo());

    private void TakeOn(Mood mood)
    {
        (_mood, _framesLeft) = (mood, mood.Frames);
        // The mouse changes hands whenever help begins, ends or is renewed, so its paw lets go
        // first.
        if (mood.Helped || _helper is not null)
            _paws[0].LetGo();

        var unlocked = Math.Min(Progress.Now().Missions.Count + 1, Progress.MissionCount);
        // Leans towards the newest mission. With 4 unlocked the draw runs from 1 to 8, and the
        // five values from 4 up all become 4.
        var goal = new Goal(Math.Min(dice.Range(1, 2 * unlocked + 1), unlocked), Survey: dice.Next() < 0.2f);
        _helper = mood.Helped ? new Autopilot(rig, Skill.Good) { Goal = goal } : null;
    }

    private void Meddle(Paw paw)
    {
        if (dice.Next() < KeyChance)
        {
            var key = dice.OneOf<Key>(Enum.GetValues<Key>());
            // Press and release both arrive before the next frame runs.
            InputQueue.KeyDown(key);
            InputQueue.KeyUp(key);
            InputQueue.Wheel(10 * dice.InsideUnitDisc());
            return;
        }

        // Either aim may find nothing, as when no battle is live, and then any point on the screen
        // will do.
        var spot = (dice.Next() < _mood.Curiosity ? OnAControl() : OnACreature()) ?? Anywhere();
        switch (dice.Next())
        {
            case < 0.5f:
                paw.Tap(spot, dice.Range(0, 6));
                break;
            case < 0.7f:
                paw.Tap(spot, dice.Range(0, 4), times: 2);
                break;
            case < 0.85f:
                paw.Drag(spot, spot + 0.4f * Screen.Size * dice.InsideUnitDisc(), dice.Range(0, 6));
                break;
            default:
                // A held button goes on reporting from beyond the window's edge.
                var to = 1.4f * Anywhere() - 0.2f * Screen.Size;
                // On each axis the end lies between -0.2 and 1.2 of the screen: a draw of 0 gives
                // the one, a draw near 1 the other.
                paw.Drag(spot, to, dice.Range(5, 90), cancelled: dice.Next() < 0.2f);
                break;
        }
    }

    /// <summary>The second click comes before the screen has answered the first.</summary>
    private void PressTwoAtOnce()
    {
        // Needs at least two controls to press, yet each paw draws for itself and both may pick
        // the same one.
        if (World.FindAll<UiControl>().FindAll(Eyes.CanPress) is not [_, ..] controls)
            return;

        foreach (var paw in _paws.AsSpan(1))
            paw.Tap(Eyes.MiddleOf(dice.OneOf<UiControl>([.. controls])), dice.Range(0, 2));
    }

    private Vector2 Anywhere() => Screen.Size * new Vector2(dice.Next(), dice.Next());

    // Covered and disabled ones too: the game has to refuse those.
    private Vector2? OnAControl() =>
        World.FindAll<UiControl>() is [_, ..] controls ? Eyes.MiddleOf(dice.OneOf<UiControl>([.. controls])) : null;

    private Vector2? OnACreature() =>
        BattleManager.Instance is { IsLive: true, Enemies.Count: > 0 } battle
        && dice.Next() < 0.5f
        && dice.OneOf<EnemyEntity>([.. battle.Enemies]).GetInChildren<Collider>() is { } mark
            ? Gunsight.SpotOn(battle, mark, 0)
            : null;

    private Vector2 DrawSize()
    {
        return dice.Next() < 0.7f
            ? dice.OneOf<Vector2>([new(1280, 720), new(1920, 1080), new(1024, 768), new(2560, 1080), new(720, 1280)])
            : new Vector2(Side(), Side());

        // The smallest size is one of just two choices, so extreme windows come up far more often
        // than an even draw would give.
        int Side() => dice.OneOf([WindowSize.Smallest, dice.Range(WindowSize.Smallest, 2560)]);
    }
}
