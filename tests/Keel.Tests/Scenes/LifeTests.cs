/*
 * Checks the life of scene objects and components: waking, enabling, copying, scene changes, frame
 * order, messages and the state that a new engine starts with. Most tests put Probe components on
 * a Stage, change the tree and compare the callbacks that the probes noted. Linked, at the end, is
 * the component for copies and messages. One test makes random changes from inside the callbacks
 * and then checks each probe's history against the permitted order.
 */
namespace Keel.Tests.Scenes;

public sealed class LifeTests
{
    [Fact]
    public void An_inactive_object_wakes_when_first_activated_and_one_that_never_woke_goes_silently()
    {
        using var stage = new Stage();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var (late, never) = (stage.Add<Probe>(parent.Transform), stage.Add<Probe>(parent.Transform));
        // This one is switched off itself as well, so activating the parent does not reach it.
        never.SceneObject.SetActive(false);
        stage.Step();
        Assert.Empty(late.Calls);

        // No frame is stepped from here on, so "start" is missing from the expected calls. "wake"
        // comes once, however often the parent is switched.
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        parent.DestroyNow();

        Assert.Equal(["wake", "enabled", "disabled", "enabled", "disabled", "destroyed"], late.Calls);
        Assert.Empty(never.Calls);
        Assert.False(never.IsAlive());
    }

    [Fact]
    public void A_component_may_deactivate_or_destroy_itself_as_it_wakes()
    {
        using var stage = new Stage();
        var hider = stage.Add(new Probe { Hook = (self, _) => self.SceneObject.SetActive(false) });
        // The hook also runs for "destroyed" and calls DestroyNow a second time, yet that callback
        // must be noted only once.
        var quitter = stage.Add(new Probe { Hook = (self, _) => self.SceneObject.DestroyNow() });
        stage.Step(2);

        Assert.Equal(["wake"], hider.Calls);
        Assert.Equal(["wake", "destroyed"], quitter.Calls);
    }

    [Fact]
    public void A_copy_is_whole_and_points_into_itself_before_any_of_it_wakes()
    {
        using var stage = new Stage();
        var outsider = new SceneObject("outsider");
        // The root is dormant, so the original never wakes. That is why its SeenAtWake stays null
        // while the copy's is filled.
        var root = SceneObject.CreateDormant("root");
        var child = SceneObject.Create<Transform>("child", root.Transform).Add(new Linked { Number = 7 });
        var original = root.Add(
            new Linked
            {
                Outside = outsider,
                Rows = [new() { Link = child }],
                Passing = 3,
            }
        );
        original.Hide(child.Transform);

        var copy = new Template(root).Instantiate(new Vector3(1, 2, 3), Quaternion.Identity).Require<Linked>();

        var copiedChild = copy.Transform.Find("child")!;
        Assert.Null(original.SeenAtWake);
        // The 7 was read through the copied row's link, and the place is the one passed to
        // Instantiate. Both had to be set before OnWake ran.
        Assert.Equal((7, new Vector3(1, 2, 3)), copy.SeenAtWake);
        Assert.Same(copiedChild, copy.Rows[0].Link!.Transform);
        Assert.Same(copiedChild, copy.Hidden);
        // A reference to something outside the copied tree still points to the same object.
        Assert.Same(outsider, copy.Outside);
        Assert.Equal(0, copy.Passing);

        // A copy of a live object takes its present values, and its references again lead into the
        // new tree, not to the first copy.
        copy.Number = 9;
        var second = copy.SceneObject.Copy().Require<Linked>();
        Assert.Equal(9, second.Number);
        Assert.Same(second.Transform.Find("child"), second.Hidden);
    }

    [Fact]
    public void Opening_a_scene_destroys_the_others_unless_additive_and_spares_what_is_kept()
    {
        using var stage = new Stage();
        var (doomed, kept) = (stage.Add<Probe>(), stage.Add<Probe>());
        kept.SceneObject.KeepAcrossScenes();
        var content = SceneObject.CreateDormant("content");
        SceneObject.Create<Transform>("hero", content.Transform).Tag = "Hero";

        // The same content is opened twice, and both times its hero turns up in the newly opened
        // scene.
        var extra = World.Open("extra", content, additive: true);
        Assert.True(doomed.IsAlive());
        Assert.Same(extra, World.FindByName("hero")!.Scene);

        var next = World.Open("next", content);
        Assert.Equal([kept], World.FindAll<Probe>());
        Assert.Equal([next], World.Scenes);
        // The hero was a child of the content but is a root of the scene, and the first one.
        Assert.Same(next.Roots[0], Assert.Single(next.Roots, root => root.Tag == "Hero"));
        Assert.Equal("destroyed", doomed.Calls[^1]);
    }

    [Theory]
    [InlineData(5)] // too few gaps to close
    [InlineData(30)] // enough
    public void Frames_reach_components_in_the_order_they_began_to_run_however_many_stop_between(int stopping)
    {
        using var stage = new Stage();
        var order = new List<Probe>();
        // For calls other than "frame" the hook adds null, which the comparisons below filter out.
        var probes = Enumerable
            .Range(0, 40)
            .Select(_ => stage.Add(new Probe { Hook = (self, call) => order.Add(call == "frame" ? self : null!) }))
            .ToList();
        stage.Step();

        foreach (var probe in probes.Take(stopping))
            probe.Enabled = false;
        // They come back as 1, then 0, so they must run in that order, behind the probes that
        // never stopped.
        probes[1].Enabled = true;
        probes[0].Enabled = true;
        order.Clear();
        stage.Step();

        Assert.Equal([.. probes.Skip(stopping), probes[1], probes[0]], order.Where(probe => probe is not null));

        // Each knows its new place.
        probes[^1].Enabled = probes[1].Enabled = false;
        order.Clear();
        stage.Step();
        // The last of the original probes and probe 1 are off now. With 5 stopped, this leaves
        // probes 5 to 38 and then 0.
        Assert.Equal([.. probes.Skip(stopping).SkipLast(1), probes[0]], order.Where(probe => probe is not null));
    }

    [Fact]
    public void Any_change_to_the_tree_is_allowed_inside_any_callback()
    {
        // With a frame as long as a physics step, physics callbacks take part in the meddling too.
        using var stage = new Stage { FrameTime = Clock.PhysicsStep };
        var dice = new Dice(5);
        var probes = new List<Probe>();
        var budget = 0;

        for (var frame = 0; frame < 300; frame++)
        {
            // Each change can set off callbacks that make further changes. The budget of 40 per
            // frame keeps that from going on without end.
            budget = 40;
            probes.Add(stage.Add(new Probe { Hook = Meddle }));
            stage.Step();
        }

        // From here on Meddle returns without a change, whatever callback still comes.
        budget = 0;
        foreach (var probe in probes)
        {
            // Turns the calls into one letter each. Disabled and destroyed both begin with d, so
            // they get o and x.
            var calls = string.Concat(
                probe.Calls.Select(call =>
                    call == "destroyed" ? 'x'
                    : call == "disabled" ? 'o'
                    : call[0]
                )
            );
            // A probe wakes first, has its frames only between e and o, and ends with x only after
            // an o if it was enabled. So "wesfox" passes for a dead probe and "wesfx" does not.
            // The empty string stands for one that never woke.
            Assert.Matches(probe.IsAlive() ? "^(w(e[spfl]*o)*(e[spfl]*)?)?$" : "^(w(e[spfl]*o)*x)?$", calls);
            Assert.True(calls.Count(call => call == 's') <= 1);
            Assert.Equal(probe.IsAlive() && probe.Enabled && probe.SceneObject.ActiveInHierarchy, probe.IsRunning);
        }

        void Meddle(Probe self, string call)
        {
            // The very first probe wakes inside Add, before it is in the list, so there may be
            // nothing to pick from yet. Otherwise about three calls in ten lead to a change.
            if (probes.Count == 0 || dice.Next() > 0.3f || budget-- <= 0)
                return;

            // Picks among the latest twelve, which raises the chance of hitting the caller or its
            // relatives. Dead probes stay in the list, so a change may also be tried on one of
            // them.
            var other = probes[dice.Range(Math.Max(0, probes.Count - 12), probes.Count)];
            // Arm 5 is skipped where the caller sits inside the other object, as the new parent
            // would then close a loop. That case falls to the last arm, which adds a probe.
            Action change = dice.Range(0, 9) switch
            {
                0 => other.SceneObject.DestroyNow,
                1 => other.SceneObject.Destroy,
                2 => other.DestroyNow,
                3 => () => other.SceneObject.SetActive(!other.SceneObject.ActiveSelf),
                4 => () => other.Enabled = !other.Enabled,
                5 when !self.Transform.IsWithin(other.Transform) => () => other.Transform.SetParent(self.Transform),
                6 => () => other.Transform.SetParent(null),
                _ => () => probes.Add(stage.Add(new Probe { Hook = Meddle }, self.Transform.IfAlive())),
            };
            change();
        }
    }

    [Fact]
    public void Messages_reach_methods_by_name_and_a_missing_receiver_is_an_error_only_if_required()
    {
        using var stage = new Stage();
        var parent = stage.Add<Linked>();
        var child = stage.Add<Linked>(parent.Transform);

        // Send reaches the object alone and Broadcast its children too: the parent gets 5 + 2 = 7,
        // the child 2. The text "no number" does not fit Add's int, so it causes the one error and
        // leaves the sums as they are.
        parent.SceneObject.Send("Add", 5);
        parent.SceneObject.Broadcast("Add", 2);
        parent.SceneObject.Send("Nothing", requireReceiver: false);
        parent.SceneObject.Send("Add", "no number");

        Assert.Equal((7, 2), (parent.Number, child.Number));
        Assert.Contains("Add has no receiver", Assert.Single(stage.TakeErrors()));
    }

    [Fact]
    public void A_fresh_engine_starts_with_fresh_slots_and_the_same_dice()
    {
        // One slot serves every Play below, and its list must be empty again whenever a new stage
        // starts.
        var slot = new Slot<List<int>>(() => []);

        Assert.Equal(Play(seed: 4), Play(seed: 4));
        Assert.NotEqual(Play(seed: 4), Play(seed: 5));

        List<int> Play(int seed)
        {
            using var stage = new Stage(seed: seed);
            Assert.Empty(slot.Value);
            slot.Value.AddRange(Enumerable.Range(0, 200).Select(_ => Dice.Shared.Range(2, 5)));
            // The upper end, 5, is never drawn.
            Assert.Equal([2, 3, 4], slot.Value.Distinct().Order());
            return slot.Value;
        }
    }

    /// <summary>
    /// A plain class, not a component: a copy has to look inside it to redirect the link.
    /// </summary>
    private sealed class Row
    {
        public Linked? Link { get; set; }
    }

    private sealed class Linked : Component
    {
        /// <summary>
        /// The field is private, yet the copy test expects it to be copied and redirected, which
        /// the attribute asks for.
        /// </summary>
        [Content]
        private Transform? _hidden;

        public int Number { get; set; }
        public SceneObject? Outside { get; set; }
        public List<Row> Rows { get; set; } = [];

        /// <summary>
        /// Left out of copies, so the copy starts at 0 although the original holds 3.
        /// </summary>
        [Transient]
        public int Passing { get; set; }

        public Transform? Hidden => _hidden;
        public (int, Vector3)? SeenAtWake { get; private set; }

        public void Hide(Transform transform) => _hidden = transform;

        /// <summary>
        /// Keeps what was reachable at the moment of waking. The number is 0 if there is no row or
        /// no link.
        /// </summary>
        protected override void OnWake() => SeenAtWake = (Rows.FirstOrDefault()?.Link?.Number ?? 0, Transform.Position);

        /// <summary>
        /// Called only by name, through Send and Broadcast, so renaming it breaks the message test.
        /// </summary>
        private void Add(int amount) => Number += amount;
    }
}
