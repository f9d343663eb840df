/*
 * Checks how a sideways scroll view moves its content under drags, the wheel and a set position.
 * The constructor puts content 2600 wide into a view 600 wide, so the anchored X runs from 0 at
 * the start to 600 - 2600 = -2000 at the end. The tests queue input, run frames and read X.
 */
using Keel.Input;
using Keel.Ui;

namespace Keel.Tests.Ui;

public sealed class ScrollViewTests : IDisposable
{
    private readonly UiStage _stage = new();
    private readonly UiScrollView _view;
    private readonly UiRect _content;

    public ScrollViewTests()
    {
        _view = _stage.PutOnImage(new UiScrollView { Vertical = false }, placement: new() { Size = new(600) });
        _view.Content = _content = UiRect.Create(
            "Content",
            _view.Transform,
            new() { Anchor = UiAnchor.Left, Size = new(2600) }
        );
    }

    private float X => _content.AnchoredPosition.X;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A time scale of 0 means that coasting passes only if it ignores scaled time. The drag also
    /// goes 80 up, which must leave Y at 0.
    /// </summary>
    [Theory]
    [InlineData(false, -100, -100)]
    [InlineData(true, -700, -300)]
    public void Content_follows_the_finger_along_its_axis_and_may_coast_to_a_stop(bool inertia, float from, float to)
    {
        (Clock.TimeScale, _view.Inertia) = (0, inertia);

        _stage.Drag(UiStage.CenterOf(_view), new(-100, 80));
        _stage.Run(4);

        Assert.InRange(X, from, to);
        Assert.Equal((0, Vector2.Zero), (_content.AnchoredPosition.Y, _view.Velocity));
    }

    /// <summary>
    /// Of the 500 dragged, an elastic view gives way by at most 200; the other stays at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 200)]
    [InlineData(false, 0, 0)]
    public void Content_pulled_past_its_end_resists_and_comes_back(bool elastic, float from, float to)
    {
        _view.Elastic = elastic;

        _stage.Drag(UiStage.CenterOf(_view), new(500, 0));
        Assert.InRange(X, from, to);
        _stage.Run(1);

        Assert.Equal(0, X, 0.001f);
    }

    [Fact]
    public void The_wheel_scrolls_a_sideways_view_and_stops_at_its_end()
    {
        _view.HorizontalPosition = 0.9f;
        Assert.Equal(-1800, X, 0.01f);

        // One notch moves 120, from -1800 to -1920. Five more would reach -2520, so the content
        // stops at -2000, which is position 1.
        InputQueue.MouseMove(UiStage.CenterOf(_view));
        InputQueue.Wheel(new(0, -1));
        _stage.Step();
        Assert.Equal(-1920, X, 0.01f);

        InputQueue.Wheel(new(0, -5));
        _stage.Step();
        Assert.Equal(1, _view.HorizontalPosition);
    }
}
