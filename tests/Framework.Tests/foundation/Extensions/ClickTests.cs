/*
 * Tests the click extensions, which bind plain, task and routine handlers to controls and lock a
 * button while its handler runs. Each test binds a handler, clicks through the stage, then moves
 * frames or time forward and looks at whether the button is enabled again. The lock must end after
 * success, failure or hiding, but a destroyed button must not be touched. xUnit builds a new
 * instance per test, so the stage, the button and the run counter are never shared.
 */
using System.Collections;
using Keel.Ui;
using TarnRuntime.Extensions.Click;

namespace Framework.Tests.Extensions;

public sealed class ClickTests : IDisposable
{
    /// <summary>
    /// Must exist before the constructor puts the button on it; field initializers run first.
    /// </summary>
    private readonly UiStage _stage = new();
    private readonly UiButton _button;
    private int _runs;

    public ClickTests() => _button = _stage.PutOnImage(new UiButton { Sprites = new() { Pressed = Samples.Square() } });

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_second_binding_replaces_the_first_on_every_kind_of_control()
    {
        var toggle = _stage.PutOnImage(new UiToggle(), placement: new() { Anchor = UiAnchor.Left });
        var slider = _stage.PutOnImage(new UiSlider(), placement: new() { Anchor = UiAnchor.Right });
        var image = _stage.Put(new UiImage(), placement: new() { Anchor = UiAnchor.Top });
        var heard = new List<object>();
        // The image has no click event of its own here, so its old handler sits on a pointer
        // trigger, which the later binding must replace too.
        image.SceneObject.Add<UiTrigger>().Add(UiPointerEvent.Down, _ => heard.Add("old"));
        _button.OnClick(() => heard.Add("old"));
        toggle.OnClick(_ => heard.Add("old"));
        slider.OnClick(_ => heard.Add("old"));

        _button.OnClick(() => heard.Add("button"));
        toggle.OnClickAsync(isOn => Hear(isOn));
        slider.OnClick(value => heard.Add(value));
        image.OnClickAsync(() => Hear("image"));
        foreach (var control in (Component[])[_button, toggle, slider, image])
            _stage.Click(control);

        // The order follows the clicks. The toggle starts off and so reports true, and the slider
        // reports 0.5 for the click it gets.
        Assert.Equal(["button", true, 0.5f, "image"], heard);

        // Records at once and returns a finished task, so no frame has to pass before the list is
        // checked.
        Task Hear(object what)
        {
            heard.Add(what);
            return Task.CompletedTask;
        }
    }

    // Held, it is in use rather than out of it, so it is never drawn greyed.
    [Theory]
    [InlineData(UiTransition.ColorTint, true, false)]
    [InlineData(UiTransition.SpriteSwap, false, true)]
    [InlineData(UiTransition.Animation, false, false)]
    public void A_button_is_held_pressed_until_one_real_fade_after_its_task(
        UiTransition transition,
        bool dark,
        bool swapped
    )
    {
        (Clock.TimeScale, _button.Transition) = (0, transition);
        // Leaves the test to decide when the handler's task ends. Time scale is 0, so the release
        // has to be measured in real time.
        var work = new TaskCompletionSource();
        _button.OnClickAsync(() =>
        {
            _runs++;
            return work.Task;
        });

        _stage.Click(_button);
        _stage.Run(1);
        // This click falls in the locked period and must not start a second run, hence the 1
        // expected for _runs.
        _stage.Click(_button);
        work.SetResult();
        _stage.Run(0.08f);
        // After 0.08 s the button is still locked, and at 0.12 s in total it is free, so the
        // release falls between the two. Only a tint changes the colour and only a sprite swap
        // sets the override sprite.
        Assert.Equal((1, false, dark, swapped, false), Look());

        _stage.Run(0.04f);
        Assert.Equal((1, true, false, false, false), Look());

        (int, bool, bool, bool, bool) Look() =>
            (
                _runs,
                _button.Enabled,
                _button.Image!.Color != Color.White,
                _button.Image.OverrideSprite is not null,
                _stage.Canvas.GetDrawList().Vertices.ToArray().Any(vertex => vertex.Greyed > 0)
            );
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("task")]
    [InlineData("routine")]
    public void A_failing_handler_is_logged_and_gives_its_button_back(string kind)
    {
        if (kind == "plain")
            _button.OnClick(() => throw new InvalidOperationException("sunk"));
        else if (kind == "task")
            _button.OnClickAsync(() => Task.FromException(new InvalidOperationException("sunk")));
        else
            _button.OnClickSteppedRoutine(Failing);

        _stage.Click(_button);
        _stage.Run(0.2f);

        Assert.True(_button.Enabled);
        Assert.Contains("sunk", Assert.Single(_stage.TakeErrors()));

        // Yields once before throwing, so the exception comes from a later step and not from the
        // click itself.
        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("sunk");
        }
    }

    [Fact]
    public void A_button_hidden_by_its_handler_is_back_at_once_and_one_hidden_later_still_comes_back()
    {
        // The first click sees _runs at 0 and hides the button from inside its handler. The second
        // sees 1 and leaves it active, so that the test can hide it afterwards, during the lock.
        _button.OnClick(() => _button.SceneObject.SetActive(_runs++ > 0));
        _stage.Click(_button);
        Assert.True(_button.Enabled);

        _button.SceneObject.SetActive(true);
        _stage.Click(_button);
        _button.SceneObject.SetActive(false);
        _stage.Run(0.2f);
        Assert.Equal((2, true), (_runs, _button.Enabled));
    }

    [Fact]
    public void A_button_destroyed_while_locked_is_left_alone()
    {
        _button.OnClick(_button.SceneObject.Destroy);

        _stage.Click(_button);
        _stage.Run(0.2f);

        // 0.2 s is longer than the lock lasts after a handler, so its end has passed without
        // enabling the destroyed button.
        Assert.False(_button.Enabled);
    }

    [Fact]
    public void A_routine_of_three_steps_locks_for_three_frames_whatever_it_yields()
    {
        // Waits of 60 seconds would hold the lock for minutes if they were honoured; each one has
        // to cost a single frame.
        _button.OnClickSteppedRoutine(() => Enumerable.Repeat(RoutineWait.Seconds(60), 3).GetEnumerator());

        _stage.Click(_button);
        _stage.Step(2);
        Assert.False(_button.Enabled);

        _stage.Step();
        Assert.True(_button.Enabled);
    }

    [Fact]
    public void A_button_hidden_in_the_middle_of_its_routine_comes_back()
    {
        // An array of 100 nulls serves as a routine of 100 steps, so after one frame only the
        // hiding can have ended the lock.
        _button.OnClickSteppedRoutine(() => new object[100].GetEnumerator());
        _stage.Click(_button);

        _button.SceneObject.SetActive(false);
        _stage.Step();
        _button.SceneObject.SetActive(true);

        Assert.True(_button.Enabled);
    }
}
