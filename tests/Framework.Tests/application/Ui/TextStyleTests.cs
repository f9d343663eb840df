/*
 * Checks how text styles reach a UiText, either applied directly or through setters that follow a
 * button, a toggle or an index. The constructor gives the text a size of 1, automatic sizing and
 * an outlined material, so a style that touches or leaves one of these can be told apart. Sized
 * builds a style with nothing but a size, and SizeAfter makes a change, steps the stage and reads
 * the size. Successive calls act on the same text, so their order matters.
 */
using Keel.Ui;
using TarnRuntime.Ui.TextStyle;

namespace Framework.Tests.Ui;

public sealed class TextStyleTests : IDisposable
{
    private static readonly FontMaterial s_outlined = new() { OutlineWidth = 0.1f };

    private readonly UiStage _stage = new();
    private readonly UiText _text;

    public TextStyleTests() =>
        _text = _stage.Put(
            new UiText
            {
                Size = 1,
                AutoSize = true,
                Material = s_outlined,
            }
        );

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Automatic_size_needs_both_its_switch_and_a_maximum(bool autoSize, bool hasMax, bool expected)
    {
        // The text starts with automatic sizing on, so the two false cases show that the style
        // switches it off. When both conditions hold, the plain size becomes the minimum and the
        // other the maximum: 20 and 50.
        _text.UpdateTextStyle(
            Sized(20) with
            {
                AutoSize = autoSize,
                StyleSettingMax = hasMax ? Sized(50).StyleSetting : null,
            }
        );

        Assert.Equal((20, expected), (_text.Size, _text.AutoSize));
        Assert.Equal(expected, (_text.MinSize, _text.MaxSize) == (20, 50));
    }

    [Fact]
    public void A_colour_alone_restyles_through_a_group_but_not_through_the_plain_setter()
    {
        var gold = new TextStyleColor
        {
            Color = new(1, 1, 0),
            IsGradient = true,
            TextStyleGradient = new(),
        };

        var setter = _text.SceneObject.Add(new TextStyleSetter { StyleColor = gold });
        // With only a colour set, the setter leaves even the colour alone.
        Assert.Equal((Color.White, s_outlined), (_text.Color, _text.Material));

        _text.UpdateTextStyle(new() { StyleColor = gold });
        Assert.Equal((gold.Color, gold.TextStyleGradient, 1), (_text.Color, _text.Gradient, _text.Size));
        // The group names no material, and that resets the text to the default one instead of
        // keeping the outline; the size, also not named, stays at 1.
        Assert.Same(FontMaterial.Default, _text.Material);

        (setter.StyleSetting, setter.StyleMaterial) = (Sized(20).StyleSetting, new() { Material = s_outlined });
        setter.UpdateStyle();
        Assert.Equal((20, s_outlined), (_text.Size, _text.Material));
    }

    [Fact]
    public void A_buttons_text_is_restyled_only_when_the_button_changes()
    {
        var button = _stage.Put(new UiButton());
        _text.SceneObject.Add(
            new TextStyleSetterForButton
            {
                Button = button,
                TextStyleGroupInteractable = Sized(10),
                TextStyleGroupNonInteractable = Sized(20),
            }
        );
        Assert.Equal(10, _text.Size);

        // A size set by hand survives a step, which it would not if the setter applied its style
        // every frame.
        Assert.Equal(99, SizeAfter(() => _text.Size = 99));
        Assert.Equal(20, SizeAfter(() => button.Interactable = false));
    }

    [Fact]
    public void The_extra_mode_overrules_the_toggle_until_it_is_left()
    {
        var toggle = _stage.Put(new UiToggle());
        var setter = _text.SceneObject.Add(
            new TextStyleSetterForToggle
            {
                Toggle = toggle,
                StyleGroupOff = Sized(10),
                StyleGroupOn = Sized(20),
                StyleGroupExtra = Sized(30),
            }
        );
        Assert.Equal(10, _text.Size);

        Assert.Equal(30, SizeAfter(() => setter.SetExtraMode(true)));
        Assert.Equal(30, SizeAfter(() => toggle.IsOn = true));
        // The toggle was switched on while the extra mode hid it, so leaving that mode gives the
        // size for on, 20, and not the 10 from before.
        Assert.Equal(20, SizeAfter(() => setter.SetExtraMode(false)));
    }

    [Fact]
    public void Listed_styles_apply_by_index_and_as_tags()
    {
        var group = _stage.Put(
            new TextStyleSetterMultiStateGroup
            {
                TargetTexts = [_text],
                Styles = [Sized(10), Sized(20.5f) with { StyleColor = new() }],
            }
        );
        Assert.Equal(10, _text.Size);

        Assert.Equal(20.5f, SizeAfter(() => group.UpdateStyles(1)));
        // Index 2 is past the end of the two styles, so the text keeps the size from index 1.
        Assert.Equal(20.5f, SizeAfter(() => group.UpdateStyles(2)));
        // SetSize runs first and so gives the inner tag. A style colour left at its defaults is
        // written as opaque white.
        Assert.Equal("<color=#FFFFFFFF><size=20.5px>Ahoy</size></color>", group.SetColor(group.SetSize("Ahoy", 1), 1));
    }

    private static TextStyleGroup Sized(float size) =>
        new() { StyleSetting = new() { TextStyle = new() { Size = size } } };

    private float SizeAfter(Action change)
    {
        change();
        _stage.Step();
        return _text.Size;
    }
}
