/*
 * Puts mouse, finger and key events into InputQueue and checks what Touches and Keyboard report
 * for the frames that follow. Queued events show only after the stage has stepped, so the tests
 * read through NextTouches or IsReleasedNext, which step one frame per call. Two calls in a row
 * therefore look at two successive frames. The test framework builds a new instance for each case,
 * so each has its own stage.
 */
using Keel.Input;

namespace Keel.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_click_within_one_frame_is_a_touch_for_exactly_that_frame()
    {
        InputQueue.MouseDown(new(10, 20));
        InputQueue.MouseUp(new(10, 20));

        // Down and up were both queued before this one step, and the touch must still show.
        Assert.Equal([new Vector2(10, 20)], NextTouches());
        Assert.Empty(NextTouches());
    }

    [Fact]
    public void The_mouse_is_a_touch_only_while_its_button_is_held()
    {
        InputQueue.MouseMove(new(1, 1));
        Assert.Empty(NextTouches());

        InputQueue.MouseDown(new(2, 2));
        InputQueue.MouseMove(new(3, 3));
        Assert.Equal([new Vector2(3, 3)], NextTouches());
        Assert.Equal([new Vector2(3, 3)], NextTouches());

        InputQueue.MouseUp(new(3, 3));
        Assert.Empty(NextTouches());
    }

    [Theory]
    [InlineData(true, 2, 1)]
    [InlineData(false, 1, 0)]
    public void A_second_finger_counts_only_with_multi_touch(bool multiTouch, int withBoth, int afterFirstLifts)
    {
        Touches.MultiTouch = multiTouch;
        InputQueue.FingerDown(7, new(1, 1));
        InputQueue.FingerDown(3, new(2, 2));
        Assert.Equal(withBoth, NextTouches().Length);
        // Finger 7 came first, so it has index 0 although 3 is the lower number.
        Assert.Equal(7, Touches.Get(0).Finger);

        InputQueue.FingerUp(7, new(1, 1));
        InputQueue.FingerMove(3, new(4, 4));
        // Without multi-touch, finger 3 does not take over when finger 7 lifts, even if it moves:
        // the count drops to 0.
        Assert.Equal(afterFirstLifts, NextTouches().Length);
    }

    [Fact]
    public void A_key_counts_as_released_for_one_frame_however_it_has_repeated()
    {
        InputQueue.KeyDown(Key.Left);
        InputQueue.KeyDown(Key.Left);
        Assert.False(IsReleasedNext());

        InputQueue.KeyUp(Key.Left);
        Assert.True(IsReleasedNext());

        // A second release without a press between must not count.
        InputQueue.KeyUp(Key.Left);
        Assert.False(IsReleasedNext());

        bool IsReleasedNext()
        {
            _stage.Step();
            return Keyboard.WasReleased(Key.Left);
        }
    }

    private Vector2[] NextTouches()
    {
        _stage.Step();
        return [.. Enumerable.Range(0, Touches.Count).Select(index => Touches.Get(index).Position)];
    }
}
