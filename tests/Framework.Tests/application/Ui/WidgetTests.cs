/*
 * Exercises the remaining widgets (tabs, buttons, a pointer relay, a dropdown, an input field and
 * radial menus) through simulated input or direct calls, and checks their state and the events
 * heard. Most tests collect callbacks in a list and compare it whole, so a missing, extra or
 * misplaced call fails. The Tabs helper builds the toggles that both tab tests share, and the
 * small nested classes supply the pages and items that the generic widgets need. The test of the
 * plain radial menu needs no stage content, while the others build theirs on _stage.
 */
using Keel.Input;
using Keel.Ui;
using TarnRuntime.Ui;
using TarnRuntime.Ui.Buttons;
using TarnRuntime.Ui.Dropdown;
using TarnRuntime.Ui.InputField;
using TarnRuntime.Ui.Tab;

namespace Framework.Tests.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly UiStage _stage = new();

    /// <summary>
    /// The order counts: toggles and dropdown entries are matched to these values by position, so
    /// Trials is the second toggle and dropdown value 1.
    /// </summary>
    private enum Page
    {
        Objective,
        Trials,
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Tabs_show_the_chosen_page_alone_and_announce_a_repeated_choice()
    {
        var (tabs, toggles) = Tabs(new PagedTabs());
        var (objective, trials) = (_stage.Put(new TabPage(Page.Objective)), _stage.Put(new TabPage(Page.Trials)));
        var heard = new List<Page>();
        tabs.EvtToggleClicked += heard.Add;
        tabs.RegisterTab(objective);
        tabs.RegisterTab(trials);

        tabs.Set(Page.Objective);
        _stage.Click(toggles[1]);
        // Trials is already chosen by the click, yet setting it again must be announced, which is
        // why it appears twice in the list.
        tabs.Set(Page.Trials);

        Assert.Equal([Page.Objective, Page.Trials, Page.Trials], heard);
        Assert.Equal((Page.Trials, false), (tabs.Current, toggles[0].IsOn));
        Assert.Equal((false, true), (objective.SceneObject.ActiveSelf, trials.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_tab_button_hears_its_toggle_beside_the_group()
    {
        var (tabs, toggles) = Tabs(new TabGroup<Page>());
        var button = toggles[1].SceneObject.Add<LitTab>();
        Page? heard = null;
        tabs.EvtToggleClick += page => heard = page;

        tabs.Set(Page.Trials);

        Assert.Equal((Page.Trials, true), (heard, button.IsLit));
    }

    [Fact]
    public void A_shifter_follows_the_press_until_its_list_changes_length()
    {
        var label = UiRect.Create("Label", _stage.Canvas.Transform, new() { Position = new(10, 0) });
        var shifter = _stage.PutOnImage(new TransformShifterButtonAddOn { OffsetY = -4, Transforms = [label] });
        var button = shifter.SceneObject.Add<ButtonWithAddOns>();

        _stage.Press(button);
        Assert.Equal(new Vector2(10, -4), label.AnchoredPosition);
        // Disabling the button while it is still held must bring the label back, or it would stay
        // 4 units too low.
        button.Enabled = false;
        Assert.Equal(new Vector2(10, 0), label.AnchoredPosition);

        // The label is listed twice, so the list no longer has the length it had before. The
        // pressed state then moves nothing, and the label stays at its resting place.
        shifter.Transforms = [label, label];
        shifter.DoStateTransition(ButtonWithAddOns.ButtonState.Pressed);
        Assert.Equal(new Vector2(10, 0), label.AnchoredPosition);
    }

    [Fact]
    public void A_multi_image_button_tints_its_targets_siblings()
    {
        var holder = _stage.Put(new UiGroup());
        var (target, icon, stranger) = (
            _stage.Put(new UiImage(), holder),
            _stage.Put(new UiImage(), holder),
            _stage.Put(new UiImage())
        );
        var colors = new UiStateColors
        {
            Disabled = Color.White,
            Multiplier = 0.5f,
            Normal = Color.Black,
        };
        var button = holder.SceneObject.Add(new MultiImageButton { TargetGraphic = target, Colors = colors });

        button.Interactable = false;
        // The tint may fade in, so 0.2 seconds pass before it is read. The icon is reached through
        // the holder it shares with the target; the stranger has another parent and stays white.
        _stage.Run(0.2f);

        Assert.Equal((Color.White * 0.5f, Color.White), (icon.Tint, stranger.Tint));
    }

    /// <summary>
    /// Destroying the relay while it is pressed reports destroy in place of up and click. After a
    /// complete click the press is over, and destruction goes unreported.
    /// </summary>
    [Theory]
    [InlineData(false, "down destroy")]
    [InlineData(true, "down up click")]
    public void A_relay_reports_its_destruction_only_under_the_finger(bool released, string expected)
    {
        var relay = _stage.PutOnImage(new UiEvent());
        var heard = new List<string>();
        relay.SetClickCallback(_ => heard.Add("click"));
        relay.SetDownCallback(_ => heard.Add("down"));
        relay.SetUpCallback(_ => heard.Add("up"));
        relay.SetDestroyCallback(() => heard.Add("destroy"));

        if (released)
            _stage.Click(relay);
        else
            _stage.Press(relay);
        relay.SceneObject.DestroyNow();

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_dropdown_keeps_one_handler_and_opens_on_its_sorting_layer()
    {
        var template = UiRect.Create("List", _stage.Canvas.Transform);
        template.SceneObject.SetActive(false);
        var dropdown = _stage.Put(new UiDropList { ListTemplate = template }).SceneObject.Add<UiDropdown<Page>>();
        var heard = new List<int>();
        dropdown.AddOptions(["Objective", "Trials"]);
        dropdown.OnClick(_ => heard.Add(-1));
        // This handler replaces the one before it, so -1 is never heard. After ClearListeners the
        // change back to Objective is not heard either, which leaves a single 1 in the list.
        dropdown.OnClick(heard.Add);

        dropdown.Dropdown.Value = 1;
        Assert.Equal(Page.Trials, dropdown.Current);
        dropdown.ClearListeners();
        dropdown.Set(Page.Objective);
        // The layer is set before the list opens, and the canvas drawn last must then carry it.
        dropdown.SetSortingLayer("tooltip");
        dropdown.Dropdown.Show();

        Assert.Equal([1], heard);
        Assert.Equal((0, "tooltip"), (dropdown.Dropdown.Value, UiCanvas.InDrawOrder()[^1].SortingLayer));
    }

    [Fact]
    public void An_input_field_reports_changes_and_the_submitted_text()
    {
        var hint = _stage.Put(new UiText());
        var field = _stage.PutOnImage(new UiTextField { Label = _stage.Put(new UiText()), Placeholder = hint });
        var input = field.SceneObject.Add<UiInputField>();
        var heard = new List<string>();
        input.SetPlaceHolderText("Name");
        input.OnTextChanged(heard.Add);
        input.OnSubmit(text => heard.Add($"{text}!"));

        // The click gives the field the focus, without which the keys would not reach it. The
        // three letters and Enter are handled in one step, so the change is reported once with the
        // whole text, before the submission, which the exclamation mark tells apart.
        _stage.Click(field);
        InputQueue.Type("Ann");
        InputQueue.KeyDown(Key.Enter);
        _stage.Step();

        Assert.Equal(["Ann", "Ann!", "Name"], [.. heard, hint.Text]);
    }

    [Fact]
    public void A_radial_menu_goes_round_in_the_order_of_adding()
    {
        var (a, b) = (new SceneObject("A").Transform, new SceneObject("B").Transform);
        var menu = new RadialMenu
        {
            Radius = 10,
            StartOffset = 90,
            ItemSpacing = 90,
            ClockWise = true,
        };
        // Adding a again moves it to the end, so the order is b, a. Going clockwise from 90
        // degrees in steps of 90, b lands at 90, the top, and a at 0, the right.
        foreach (var item in (Transform[])[a, b, a])
            menu.AddItem(item);

        menu.UpdatePosition();

        Assert.Equal((new(0, 10, 0), new(10, 0, 0)), (Vector3.Round(b.LocalPosition), Vector3.Round(a.LocalPosition)));
    }

    /// <summary>
    /// The expected places fit an angle of 90 - distance, and the scales a curve position of (180 -
    /// distance) / 360. A distance of 270 gives -180 degrees, the left, and -0.25, which wraps to
    /// 0.75. At -180 the position is exactly 1 and is not wrapped to 0, so the same place as at 180
    /// has the other end of the curve.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0.5f)]
    [InlineData(180, 0, -10, 0)]
    [InlineData(270, -10, 0, 0.75f)]
    [InlineData(-180, 0, -10, 1)]
    [InlineData(-630, 10, 0, 0.25f)]
    public void A_turned_wheel_sizes_its_items_by_their_place(float distance, float x, float y, float scale)
    {
        var item = _stage.Add<WheelItem>();
        var menu = new AdvanceRadialMenu
        {
            Radius = 10,
            ScaleDistanceOffset = 90,
            ScaleCurve = Curve.Linear(Vector2.Zero, Vector2.One),
        };
        menu.AddItem(item);

        menu.SetDistance(distance);

        Assert.Equal(new Vector3(x, y, 0), Vector3.Round(item.Transform.LocalPosition));
        Assert.Equal(scale, item.Transform.LocalScale.X, 0.001f);
    }

    private (T Group, UiToggle[] Toggles) Tabs<T>(T group)
        where T : BaseTabGroup
    {
        var bar = _stage.Put(new UiToggleGroup());
        var first = _stage.PutOnImage(new UiToggle(), bar, new() { Position = new(-100, 0) });
        // The text is no toggle and the second toggle sits one level deeper, so the group must
        // find toggles among all its descendants and count only those.
        _stage.Put(new UiText(), bar);
        var second = _stage.PutOnImage(new UiToggle(), _stage.Put(new UiGroup(), bar));
        return (bar.SceneObject.Add(group), [first, second]);
    }

    private sealed class PagedTabs : BaseTabGroup<Page>;

    private sealed class TabPage(Page page) : BaseTab<Page>
    {
        public override Page Tab => page;
    }

    private sealed class LitTab : BaseTabButton
    {
        public bool IsLit { get; private set; }

        protected override void OnToggleValueUpdated(bool isOn) => IsLit = isOn;
    }

    private sealed class WheelItem : Component, IRadialMenuItem
    {
        public float GetDistance() => 90;

        public Transform GetTransform() => Transform;
    }
}
