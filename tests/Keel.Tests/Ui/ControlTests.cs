/*
 * Drives buttons, toggles, sliders, drop lists and text fields through simulated input and checks
 * what they show and announce. The controls sit on the canvas of a UiStage, whose Click, Press and
 * Drag helpers act at screen positions, so hit testing takes part in each of these interactions.
 * Events queued through InputQueue take effect when the stage next advances. xUnit builds a new
 * instance for each test case, so cases share no stage, and Dispose ends it.
 */
using Keel.Animation;
using Keel.Input;
using Keel.Ui;

namespace Keel.Tests.Ui;

public sealed class ControlTests : IDisposable
{
    private readonly UiStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_button_sinks_and_darkens_under_the_finger_even_in_a_pause()
    {
        // With game time stopped, the fade and the sinking can finish only if they run on real
        // time.
        Clock.TimeScale = 0;
        var button = _stage.PutOnImage(new UiButton());
        var face = button.Face = UiRect.Create("Face", button.Transform);

        _stage.Press(button);
        // Right after the press the tint lies strictly between its old and its pressed colour, so
        // it fades and does not jump.
        Assert.InRange(button.Image!.Tint.R, button.Colors.Pressed.R + 0.01f, 0.99f);
        _stage.Run(0.2f);
        Assert.Equal((button.Colors.Pressed, button.PressOffset), (button.Image.Tint, face.AnchoredPosition));

        // Released over the button with the mouse still there, so the colour to return to is
        // Highlighted, not the normal one.
        InputQueue.MouseUp(UiStage.CenterOf(button));
        _stage.Run(0.2f);
        Assert.Equal((button.Colors.Highlighted, Vector2.Zero), (button.Image.Tint, face.AnchoredPosition));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_locked_button_shows_it_and_swallows_the_click(bool own, bool group)
    {
        var behind = _stage.PutOnImage(new UiButton());
        // The locked button lies inside another button, with the group between them, so a click
        // let through would reach the outer one.
        var between = _stage.Put(new UiGroup(), behind);
        var sprites = new UiStateSprites { Disabled = Samples.Square() };
        var button = _stage.PutOnImage(
            new UiButton { Transition = UiTransition.SpriteSwap, Sprites = sprites },
            between
        );
        var clicks = 0;
        // Ten for the outer button and one for the inner tell them apart: 0 means the click was
        // swallowed, 10 that it leaked, 1 that the inner button took it.
        behind.Clicked.Add(() => clicks += 10);
        button.Clicked.Add(() => clicks++);

        (button.Interactable, between.Interactable) = (own, group);
        _stage.Click(button);
        Assert.Equal((0, sprites.Disabled), (clicks, button.Image!.ShownSprite));

        button.Interactable = between.Interactable = true;
        _stage.Click(button);
        // Unlocked, the button takes the click itself, and the image shows no state sprite any
        // more.
        Assert.Equal((1, null), (clicks, button.Image.ShownSprite));
    }

    [Theory]
    [InlineData(UiTransition.SpriteSwap, true)]
    [InlineData(UiTransition.ColorTint, true)]
    [InlineData(UiTransition.None, false)]
    public void A_locked_control_is_drawn_grey_and_dim_with_all_it_holds_until_it_can_be_used_again(
        UiTransition transition,
        bool shows
    )
    {
        var red = new Color(1, 0, 0);
        // Drawn first and outside the group, this image is the control sample that no lock may
        // change.
        _stage.Put(new UiImage { Color = red }, placement: new() { Position = new(-300, 0) });
        var group = _stage.Put(new UiGroup());
        var button = _stage.PutOnImage(new UiToggle { Transition = transition }, group);
        _stage.Put(new UiImage { Color = red }, button, new() { Size = new(40) });
        // One entry per quad, read from its first corner, in drawing order: the image beside, the
        // toggle's own image, then the icon it holds.
        var usable = Drawn();
        Assert.DoesNotContain(usable, quad => quad.Greyed);

        // Locking the control itself and locking its group must look the same, so both go through
        // the same checks.
        foreach (var lockUp in (Action<bool>[])[on => button.Interactable = !on, on => group.Interactable = !on])
        {
            lockUp(true);
            // Long enough for the colour fade to finish; the exact comparisons below need the
            // settled colours.
            _stage.Run(0.2f);
            var (beside, frame, icon) = (Drawn()[0], Drawn()[1], Drawn()[2]);
            Assert.Equal((false, shows, shows), (beside.Greyed, frame.Greyed, icon.Greyed));
            Assert.Equal(usable[0], beside);
            // The icon has no control of its own, so its lower red shows that the dimming reaches
            // the children.
            Assert.Equal(shows, icon.Color.R < red.R);

            lockUp(false);
            _stage.Run(0.2f);
            Assert.Equal(usable, Drawn());
        }

        (bool Greyed, Color Color)[] Drawn() =>
            [
                .. _stage
                    .Canvas.GetDrawList()
                    .Vertices.ToArray()
                    .Chunk(4)
                    .Select(quad => (quad[0].Greyed > 0, Color.Unpack(quad[0].Color))),
            ];
    }

    [Fact]
    public void An_animated_button_plays_the_states_that_its_chart_has()
    {
        // Just two states, so the chart has none for the other looks of a button.
        var chart = new AnimatorChart { States = [new Clip { Name = "Normal" }, new Clip { Name = "Pressed" }] };
        var animator = _stage.PutOnImage(new Animator { Chart = chart });
        var button = animator.SceneObject.Add(new UiButton { Transition = UiTransition.Animation });

        _stage.Press(button);

        Assert.Equal("Pressed", animator.CurrentState().Name);
    }

    [Theory]
    [InlineData(false, "a-b+")]
    [InlineData(true, "a-b+b-")]
    public void A_group_switches_the_old_toggle_off_before_the_new_one_is_announced(bool allowNone, string expected)
    {
        var group = _stage.Put(new UiToggleGroup { AllowNone = allowNone });
        var heard = "";
        // Positions 200 apart keep the toggles, each 100 wide, from overlapping, so a click
        // reaches only one.
        var (a, b) = (Tab("a", -100, isOn: true), Tab("b", 100, isOn: false));

        _stage.Click(b);
        // The second click hits a toggle that is already on: it goes off only if the group allows
        // none, which adds the "b-".
        _stage.Click(b);

        Assert.Equal(expected, heard);
        Assert.Equal((false, !allowNone), (a.ShownWhenOn!.ActiveSelf, b.ShownWhenOn!.ActiveSelf));

        UiToggle Tab(string name, float x, bool isOn)
        {
            var toggle = new UiToggle
            {
                Group = group,
                IsOn = isOn,
                ShownWhenOn = new SceneObject("Mark"),
            };
            // Added after IsOn was set, so the starting state is not in the recorded text.
            toggle.ValueChanged.Add(on => heard += name + (on ? "+" : "-"));
            return _stage.PutOnImage(toggle, group, new() { Position = new(x, 0) });
        }
    }

    [Fact]
    public void A_slider_jumps_to_a_press_and_follows_a_drag_to_its_end()
    {
        var slider = _stage.PutOnImage(
            new UiSlider
            {
                Value = 8,
                Max = 10,
                WholeNumbers = true,
            }
        );
        slider.Fill = UiRect.Create("Fill", slider.Transform, new() { Anchor = UiAnchor.Fill });
        var heard = new List<float>();
        slider.ValueChanged.Add(heard.Add);
        Assert.Equal(8, slider.Value);

        // The slider is 100 wide, so 18 left of the centre is 32 percent, or 3.2, which rounds to
        // 3 and fills 30.
        _stage.Click(UiStage.CenterOf(slider) - new Vector2(18, 0));
        Assert.Equal(30, slider.Fill.Size.X, 0.01f);
        // The press at the centre gives 5 first; the drag then leaves the slider on the right and
        // stops at Max.
        _stage.Drag(UiStage.CenterOf(slider), new(400, 0));

        Assert.Equal([3, 5, 10], heard);
    }

    [Fact]
    public void A_drop_list_opens_over_everything_and_closes_on_a_choice_or_a_press_beside_it()
    {
        var template = _stage.Put(new UiColumn(), placement: new() { Position = new(300, 0) });
        template.SceneObject.SetActive(false);
        var row = _stage.PutOnImage(new UiToggle(), template);
        row.SceneObject.Add(new UiOptionView { Label = _stage.Put(new UiText(), row) });
        var caption = _stage.Put(new UiOptionView { Label = _stage.Put(new UiText()) });
        var list = _stage.PutOnImage(new UiDropList { ListTemplate = template.UiRect, Caption = caption });
        list.AddOptions([new() { Text = "Low" }, new() { Text = "High" }]);
        // Added last and covering the right side, where the list opens, so a list drawn in plain
        // sibling order would lie under it and miss the click.
        _stage.Put(new UiImage(), placement: new() { Anchor = UiAnchor.FillRight, Size = new(500) });

        _stage.Click(list);
        // Single also checks that the caption does not show "High" before the choice.
        _stage.Click(World.FindAll<UiText>().Single(text => text.Text == "High"));
        Assert.Equal((1, "High", false), (list.Value, caption.Label!.Text, list.IsOpen));

        _stage.Click(list);
        Assert.True(list.IsOpen);
        // A corner of the screen, away from the list: the press closes it and leaves the value
        // alone.
        _stage.Click(new Vector2(5, 5));
        Assert.Equal((1, false), (list.Value, list.IsOpen));
    }

    [Fact]
    public void A_text_field_takes_keys_in_order_and_only_while_it_has_the_focus()
    {
        var label = _stage.Put(new UiText { Font = Samples.BlockFont(), Size = 10 });
        var (hint, caret) = (_stage.Put(new UiText()), _stage.Put(new UiImage(), label));
        var field = _stage.PutOnImage(
            new UiTextField
            {
                Label = label,
                Placeholder = hint,
                Caret = caret,
                CharacterLimit = 6,
            }
        );
        var submitted = new List<string>();
        field.Submitted.Add(submitted.Add);

        // Typed before the field has the focus, so none of it may appear.
        InputQueue.Type("early");
        _stage.Click(field);
        // The octopus takes two UTF-16 units, yet one Backspace has to remove it whole. Left puts
        // the caret before the y, so "a" and "y" remain around it.
        InputQueue.Type("a\U0001F419y");
        InputQueue.KeyDown(Key.Left);
        InputQueue.KeyDown(Key.Backspace);
        // With two characters there and a limit of 6, only "hoy " still fits, giving "ahoy y".
        InputQueue.Type("hoy there");
        _stage.Step();
        Assert.Equal(("ahoy y", false, true), (label.Text, hint.Enabled, Keyboard.WantsText));
        // Five characters stand before the caret, each 10 wide at this font size.
        Assert.Equal(50, caret.UiRect.AnchoredPosition.X);

        InputQueue.KeyDown(Key.Delete);
        InputQueue.KeyDown(Key.Enter);
        // Enter gives up the focus, so this x, queued behind it in the same step, must be ignored.
        InputQueue.Type("x");
        _stage.Step();
        Assert.Equal(["ahoy "], submitted);
        Assert.Equal(("ahoy ", false, false), (field.Text, caret.Enabled, Keyboard.WantsText));
    }
}
