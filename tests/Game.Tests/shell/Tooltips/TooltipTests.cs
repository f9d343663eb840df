/*
 * Shows tooltips beside a source rectangle and checks where they land and when they go away. Show
 * starts loading and returns a task, which gives the tooltip, or null if the request was called
 * off meanwhile. The tests therefore either await it and measure the result after a step, or act
 * before awaiting it to catch the loading stage.
 */
using Keel.Ui;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using static ProjectRuntime.FeatureBased.Tooltip.E_TOOLTIP_POSITION;

namespace Game.Tests.Shell;

public sealed class TooltipTests : IDisposable
{
    private const string Description =
        "Fires faster for a while once it is charged, and says so at such length that it wraps.";

    private readonly ShellStage _stage = new();
    /// <summary>
    /// Must stay below the stage: fields are set in order, and the canvas is taken from the running
    /// game.
    /// </summary>
    private readonly UiRect _source = UiRect.Create("Source", PanelManager.Instance.Canvas.Transform);

    private static UiRect Layer => PanelManager.Instance.TooltipCanvas.UiRect;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Where opposite sides are both asked for, top wins over bottom and right over left.
    /// </summary>
    [Theory]
    [InlineData(None, 0, 0)]
    [InlineData(SrcRectTop | SrcRectBottom, 0, 1)]
    [InlineData(SrcRectBottom | SrcRectLeft, -1, -1)]
    [InlineData(SrcRectLeft | SrcRectRight, 1, 0)]
    public void It_touches_its_source_on_the_side_asked_for(E_TOOLTIP_POSITION alignment, int right, int up)
    {
        _source.AnchoredPosition = new(40, 20);
        _source.LocalScale = new(2);

        var rect = _stage.Await(Show(alignment))!.UiRect;
        _stage.Step();

        // The centres lie half of both sizes apart. The source counts as 200, its scale of 2
        // included, so a tooltip 300 wide on the right is centred at 40 + (300 + 200) / 2 = 290.
        var expected = new Vector2(40, 20) + new Vector2(right, up) * (rect.Size + new Vector2(200)) / 2;
        Near.Equal(expected, rect.LocalPosition.XY(), 0.1f);
    }

    [Theory]
    [InlineData(SrcRectTop | SrcRectRight, 1)]
    [InlineData(SrcRectBottom | SrcRectLeft, -1)]
    public void It_is_pushed_back_onto_the_screen_whatever_size_the_window_has_become(
        E_TOOLTIP_POSITION alignment,
        int corner
    )
    {
        Screen.Size = new(900, 900);
        _stage.Step();
        _source.AnchoredPosition = new Vector2(900 * corner);

        var rect = _stage.Await(Show(alignment))!.UiRect;
        _stage.Step();

        // The canvas measures 1920 each way although the window is 900. A tooltip 400 wide is
        // centred at 760, which puts its edge at 960, exactly the canvas edge.
        Near.Equal(corner * (new Vector2(1920) - rect.Size) / 2, rect.LocalPosition.XY(), 0.1f);
    }

    [Fact]
    public void Of_two_quick_shows_the_second_stays_until_a_tap_anywhere()
    {
        var first = Show();
        var tooltip = _stage.Await(Show())!;
        var hidden = false;
        tooltip.OnToolTipHide += () => hidden = true;
        _stage.Step();

        // The first request is overtaken while loading and gives null.
        Assert.Null(_stage.Await(first));
        Assert.Equal(Description, Assert.Single(World.FindAll<ResourceTooltip>()).ItemDescriptionText.Text);

        _stage.PressStart();

        Assert.Equal((true, false, false), (hidden, tooltip.IsAlive(), Layer.SceneObject.ActiveSelf));
        // The tap lands on the start button, yet nothing may have been saved by it.
        Assert.False(File.Exists(SettingsManager.FilePath));
        Assert.Equal(0, _stage.Assets.ReferencesTo("resourcetooltip.prefab"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hide_or_the_end_of_its_source_calls_off_one_that_is_loading(bool byHiding)
    {
        var show = Show();

        // The task is not awaited yet, so both ways out hit a tooltip that has not appeared.
        if (byHiding)
            ToolTipManager.Instance.HideToolTip();
        else
            _source.SceneObject.DestroyNow();

        Assert.Null(_stage.Await(show));
        Assert.Null(World.Find<ResourceTooltip>());
        Assert.False(Layer.SceneObject.ActiveSelf);
    }

    private Task<BaseToolTip?> Show(E_TOOLTIP_POSITION alignment = SrcRectTop) =>
        ToolTipManager.Instance.ShowResourceToolTip("Rifle", "Skill", Description, _source, alignment);
}
