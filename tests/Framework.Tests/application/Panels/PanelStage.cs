/*
 * Sets up a panel stack on a ContentStage with in-memory templates, and supplies the panel classes
 * that those templates stand for. The constructor chooses the stack, roots it under an object that
 * outlives scene changes, and turns its announcements into short strings in Events. Tests start
 * shows through Panels or Show, then compare Events and Stack with what they expect. The panel
 * classes record their own hooks, refuse to close or take their time, as a test needs.
 */
using TarnRuntime.Application.Manager;
using TarnRuntime.Application.Manager.Panel;

namespace Framework.Tests.Panels;

/// <summary>A rooted panel stack with four panels to show, and a log of what it announces.</summary>
public sealed class PanelStage : ContentStage
{
    /// <summary>
    /// Ends inside the components block, so a template can add a component by appending a line
    /// indented by two spaces. The image gives the raycaster something to hit.
    /// </summary>
    private const string Cover = "rect: { Anchor: Fill }\ncomponents:\n  UiImage:\n";

    /// <param name="shared">Whether the stack is the framework's own, by which the raycaster goes.</param>
    public PanelStage(bool shared = false)
        : base(
            ("a.prefab.yaml", $"address: A\n{Cover}"),
            ("b.prefab.yaml", $"address: B\n{Cover}  BasePanelProperties: {{ Transparent: false }}"),
            ("c.prefab.yaml", "address: C\nrect: { Size: 0 }"),
            ("slow.prefab.yaml", $"address: Slow\n{Cover}  SlowTransition:")
        )
    {
        // The shared instance is static and outlives this stage, while the other stack belongs to
        // this stage alone.
        Panels = shared ? BasePanelManager.Instance : new BasePanelManager();
        // The root is set before a test can ask for a show, since panels need somewhere to be
        // placed.
        Panels.SetRoot(new Application());

        Panels.EvtOnCreating += _ => Events.Add("creating");
        Panels.EvtOnInstantiated += Note("instantiated");
        Panels.EvtOnCreated += Note("created");
        Panels.EvtOnStartTransitionIn += Note("pre");
        Panels.EvtOnStartTransitionInComplete += Note("pre-done");
        Panels.EvtOnEndTransitionIn += Note("post");
        Panels.EvtOnEndTransitionInComplete += Note("post-done");
        Panels.EvtOnShow += Note("show");
        Panels.EvtOnShowAgain += Note("again");
        Panels.EvtOnClosing += Note("closing");
        Panels.EvtOnClosed += _ => Events.Add("closed");

        // The panel is null when no panel is left on top, which gives an entry such as "show:"
        // with nothing after the colon.
        Action<BasePanelManager, BasePanel?> Note(string what) => (_, panel) => Events.Add($"{what}:{panel?.Name}");
    }

    public BasePanelManager Panels { get; }

    public List<string> Events { get; } = [];

    /// <summary>The stacked panels' names, bottom first.</summary>
    public string Stack => string.Join(' ', Panels.Panels.Select(panel => panel.Name));

    /// <summary>Shows a panel to the end, and forgets what was announced so far.</summary>
    public T Show<T>()
        where T : BasePanel
    {
        var panel = Await(Panels.ShowAsync<T>());
        Events.Clear();
        return panel;
    }

    private sealed class Application : BaseGameManager
    {
        public Application()
        {
            Root = new SceneObject("Root").Transform;
            // Lets the stack's root survive World.Open, so that a test can change scenes and go on
            // showing panels.
            Root.SceneObject.KeepAcrossScenes();
        }
    }
}

public class A : BasePanel
{
    public List<string> Hooks { get; } = [];

    /// <summary>
    /// The frame between the two entries leaves room for an asynchronous set-up to log in between,
    /// which makes the interleaving visible.
    /// </summary>
    public override Func<Task> OnTransitionIn =>
        async () =>
        {
            Hooks.Add("entering");
            await Wait.NextFrame();
            Hooks.Add("entered");
        };

    public override void PlayStart() => Hooks.Add("start");

    public override void OnTransitInCompleted() => Hooks.Add("completed");

    public override Task InitGenericAsync(IEnumerable<string> args)
    {
        Hooks.AddRange(args);
        return Task.CompletedTask;
    }
}

public sealed class B : BasePanel
{
    public bool Refuses { get; set; }

    /// <summary>
    /// A refusal returns false before the base method is reached, so nothing of the close has
    /// begun.
    /// </summary>
    public override bool Close(bool force) => !Refuses && base.Close(force);
}

public sealed class C : A;

public sealed class Slow : BasePanel;

/// <summary>
/// Has no template under its address, so showing it makes the load fail.
/// </summary>
public sealed class Missing : BasePanel;

/// <summary>
/// Attached by the Slow template. Both waits count real seconds, so they pass even when the time
/// scale is 0.
/// </summary>
public sealed class SlowTransition : BasePanelTransition
{
    public override Task PostTransitInAsync<T>(T panel) => Wait.RealSeconds(1);

    public override Task TransitOutAsync<T>(T panel) => Wait.RealSeconds(1);
}
