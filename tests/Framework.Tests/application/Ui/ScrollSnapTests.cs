/*
 * Drives a three-page ScrollSnap by dragging it and by code, then compares where it rests and
 * which events it raised. The constructor builds the view, whose pages are 400 wide, and it starts
 * on the middle page, 1. The callbacks add words to one list that is not emptied within a test, so
 * a later expectation repeats the earlier words.
 */
using Keel.Ui;
using TarnRuntime.Ui;

namespace Framework.Tests.Ui;

public sealed class ScrollSnapTests : IDisposable
{
    private const float Page = 400;

    private readonly UiStage _stage = new();
    private readonly List<string> _heard = [];
    private readonly ScrollSnap _snap;
    private readonly UiRect _content;

    public ScrollSnapTests()
    {
        var view = _stage.PutOnImage(new UiScrollView(), placement: new() { Size = new(Page) });
        view.Content = _content = UiRect.Create(
            "Pages",
            view.Transform,
            new() { Anchor = UiAnchor.Left, Size = new(3 * Page) }
        );
        _snap = view.SceneObject.Add<ScrollSnap>();
        _snap.SetScreenCount(3);
        _stage.Step();
        // The callbacks are attached after the first step, so that nothing raised during setup
        // gets into the list.
        _snap.SetMoveStartedDelegate(() => _heard.Add("start"));
        _snap.SetScreenChangedDelegate(page => _heard.Add($"page{page}"));
        _snap.SetMoveEndedDelegate(() => _heard.Add("end"));
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Dragging left leads to the next page. The first and third cases move at the same 0.5 units a
    /// frame, so distance alone decides: 30 falls back, 60 turns. The second covers the same 30 in
    /// 5 frames, and there speed turns the page.
    /// </summary>
    [Theory]
    [InlineData(-30, 60, 1, "start end")]
    [InlineData(-30, 5, 2, "start page2 end")]
    [InlineData(-60, 120, 2, "start page2 end")]
    [InlineData(60, 120, 0, "start page0 end")]
    [InlineData(-300, 60, 2, "start page2 end")]
    public void A_drag_turns_the_page_when_it_is_fast_or_far(float by, int frames, int page, string events)
    {
        _stage.Drag(UiStage.CenterOf(_snap), new(by, 0), frames);

        AssertComesToRestOn(page, events);
    }

    [Fact]
    public void Code_scrolls_no_further_than_the_last_page_and_neither_does_a_flick()
    {
        Assert.True(_snap.ScrollByCode(3));
        Assert.False(_snap.ScrollByCode(3));
        // A scroll by code raises no start, unlike a drag or a gliding SetScreen.
        AssertComesToRestOn(2, "page2 end");

        _stage.Drag(UiStage.CenterOf(_snap), new(-150, 0));
        AssertComesToRestOn(2, "page2 end start end");
    }

    [Theory]
    [InlineData(true, "start page0 end")]
    [InlineData(false, "")]
    public void A_page_is_announced_only_when_glided_to(bool lerp, string events)
    {
        _snap.SetScreen(0, lerp);

        AssertComesToRestOn(0, events);
    }

    [Fact]
    public void A_locked_glide_ignores_a_drag()
    {
        _snap.LerpLock = true;
        _snap.ScrollByCode(1);

        _stage.Drag(UiStage.CenterOf(_snap), new(300, 0));

        AssertComesToRestOn(2, "page2 end");
    }

    [Fact]
    public void A_single_page_stays_put()
    {
        _snap.SetScreenCount(1);
        _stage.Step();

        Assert.Equal(Vector2.Zero, _content.AnchoredPosition);
    }

    private void AssertComesToRestOn(int page, string events)
    {
        // One second lets the glide finish. Later pages lie to the right, so the content moves
        // left: page 2 rests at -800.
        _stage.Run(1);
        Assert.Equal((page, false, events), (_snap.CurrentScreen, _snap.IsLerp, string.Join(' ', _heard)));
        Assert.Equal(-page * Page, _content.AnchoredPosition.X, 0.01f);
    }
}
