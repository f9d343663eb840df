/*
 * Checks the state machine by the order of the calls it makes on its states. The states and the
 * change handler write into one shared list, which a test clears once its preparation is done.
 * xUnit builds the class anew for each test, so the runner starts with Ebb and Flood registered
 * and no current state. Slack stays unregistered, to show how unknown states are refused.
 */
using TarnRuntime.StateMachine;
using TarnRuntime.StateMachine.SupportEnum;

namespace Framework.Tests.StateMachine;

public sealed class StateMachineTests
{
    private readonly List<string> _calls = [];
    private readonly StateMachineRunner<Tide> _runner = new();
    private readonly State _ebb;

    public StateMachineTests()
    {
        _runner.AddState(_ebb = new State(Tide.Ebb, _calls));
        _runner.AddState(new Flood(_calls));
        _runner.OnStateChanged += (_, _) => _calls.Add("changed");
    }

    private enum Tide
    {
        /// <summary>
        /// Stands first and so is the default value, which Current gives while no state is set.
        /// </summary>
        Slack,
        Ebb,
        Flood,
    }

    [Fact]
    public void A_link_is_followed_after_a_tick_that_the_state_accepts()
    {
        _runner.ConnectState(Tide.Ebb, Tide.Flood, new BaseLink());
        Assert.Equal((EnumTickResult.ErrCurrStateIsNull, Tide.Slack), (_runner.Tick(0), _runner.Current));

        _runner.Current = Tide.Ebb;
        // A tick that the state turns down must leave the link to Flood unfollowed, although
        // nothing else holds it back.
        _ebb.IsTickable = false;
        Assert.Equal((EnumTickResult.CurrStateUntickable, Tide.Ebb), (_runner.Tick(0), _runner.Current));

        // Entering Ebb and the refused tick have both been written down, and neither belongs to
        // the sequence checked below.
        _calls.Clear();
        _ebb.IsTickable = true;
        // The first tick runs Ebb and then follows the link. Flood gets its own first tick only
        // with the second call.
        Assert.Equal([EnumTickResult.Ok, EnumTickResult.Ok], [_runner.Tick(0), _runner.Tick(0)]);
        Assert.Equal(["Ebb ticks", "Ebb to Flood", "Flood from Ebb", "changed", "Flood ticks"], _calls);
    }

    [Fact]
    public void An_unregistered_state_is_refused_until_it_is_added()
    {
        var slack = new State(Tide.Slack, _calls);
        _runner.SetState(Tide.Ebb);
        _calls.Clear();

        // Asked by id, the runner answers with the state it is in afterwards, so a refusal gives
        // back Ebb. Asked by object or type, it answers null.
        Assert.Same(_ebb, _runner.SetState(Tide.Slack));
        Assert.Null(_runner.SetState(slack));
        Assert.Null(_runner.SetState<IState>());
        Assert.False(_runner.ConnectState(Tide.Ebb, Tide.Slack, new BaseLink()));
        // A refusal must come before the exit of the old state, or Ebb would have written a line
        // here.
        Assert.Empty(_calls);

        Assert.Equal([true, false], [_runner.AddState(slack), _runner.AddState(slack)]);
        Assert.Same(slack, _runner.SetState(Tide.Slack));
    }

    [Fact]
    public void A_state_is_found_by_its_type_and_gets_the_arguments()
    {
        Assert.NotNull(_runner.SetState<Flood>(["!"]));
        // There was no state before, so nothing stands between "from" and the argument.
        Assert.Equal(["Flood from !", "changed"], _calls);
    }

    [Fact]
    public void A_refused_link_leaves_no_trace()
    {
        var link = new BaseLink();
        _runner.ConnectState(Tide.Flood, Tide.Flood, link);

        // The first call brings a new link to a state that already has one, the second a link that
        // is already in use elsewhere.
        Assert.Throws<ArgumentException>(() => _runner.ConnectState(Tide.Flood, Tide.Ebb, new BaseLink()));
        Assert.Throws<ArgumentException>(() => _runner.ConnectState(Tide.Ebb, Tide.Ebb, link));

        _runner.Current = Tide.Ebb;
        // Ebb was the source in the second refusal. Its tick must neither fail nor leave the
        // state.
        Assert.Equal((EnumTickResult.Ok, Tide.Ebb), (_runner.Tick(0), _runner.Current));
    }

    private class State(Tide id, List<string> calls) : BaseState<Tide>
    {
        public override Tide ID => id;

        public bool IsTickable { get; set; } = true;

        public override void OnEnter(StateMachineRunner<Tide>? runner, IState<Tide>? beforeState, object[]? args) =>
            calls.Add($"{id} from {beforeState?.ID}{args?[0]}");

        public override bool Tick(StateMachineRunner<Tide>? runner, float deltaTime)
        {
            // Writes the runner's current id instead of its own, which shows that Current has
            // already changed when a state ticks. The line is written even when the tick is then
            // turned down.
            calls.Add($"{runner!.Current} ticks");
            return IsTickable;
        }

        public override void OnExit(StateMachineRunner<Tide>? runner, IState<Tide>? nextState) =>
            calls.Add($"{id} to {nextState!.ID}");
    }

    private sealed class Flood(List<string> calls) : State(Tide.Flood, calls);
}
