/*
 * Checks the sizes and places that rows, columns and fitters give their children, with numbers
 * that can be worked out by hand. Changes to children or text show after the next Step, which runs
 * the layout, while RebuildLayout does it at once. Children made by Child are 100 wide, and
 * positions are measured from centre to centre.
 */
using Keel.Ui;

namespace Keel.Tests.Ui;

public sealed class LayoutTests : IDisposable
{
    private readonly UiStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_row_closes_up_as_children_come_go_and_change_places()
    {
        var row = _stage.Put(new UiRow { Spacing = 10, Padding = new(5, 0, 15, 0) });
        row.SceneObject.Add(new UiFitter { Width = true });
        var (a, b, c) = (Child(row), Child(row), Child(row));
        // Told to be ignored, so it adds neither width nor spacing.
        _stage.Put(new UiLayoutHint { Ignore = true }, row);
        _stage.Step();
        // Three widths of 100, two gaps of 10 and the padding of 5 and 15 make 340. The left edge
        // is at -170, so the first centre is at -170 + 5 + 50 = -115.
        Assert.Equal((340f, -115f, -5f, 105f), (row.UiRect.Size.X, X(a), X(b), X(c)));

        b.SceneObject.SetActive(false);
        _stage.Step();
        Assert.Equal((230f, -60f, 50f), (row.UiRect.Size.X, X(a), X(c)));

        c.MakeFirstSibling();
        a.Size = new(200, 100);
        _stage.Step();
        // Now c comes first and a is 200 wide: 300 + 10 + 20 = 330, with c at -165 + 5 + 50 =
        // -110.
        Assert.Equal((330f, -110f, 50f), (row.UiRect.Size.X, X(c), X(a)));
    }

    [Theory]
    [InlineData(500, 100, 400)]
    [InlineData(200, 75, 125)]
    [InlineData(60, 50, 50)]
    public void Room_goes_first_to_minimums_then_to_preferences_then_to_weights(float room, float first, float second)
    {
        var row = _stage.Put(new UiRow { SetsWidths = true }, placement: new() { Size = new(room, 100) });
        var a = _stage.Put(new UiLayoutHint { MinWidth = 50, PreferredWidth = 100 }, row);
        var b = _stage.Put(
            new UiLayoutHint
            {
                MinWidth = 50,
                PreferredWidth = 200,
                FlexibleWidth = 1,
            },
            row
        );

        _stage.Step();

        // At 500 both get their preference and b, the only one with a weight, takes the other 200.
        // At 200 the 100 above the minimums is split by what each still wants, 50 to 150, so 25
        // and 75. At 60 the minimums hold and the row overflows.
        Assert.Equal((first, second), (a.UiRect.Size.X, b.UiRect.Size.X));
    }

    [Fact]
    public void A_bubble_grows_downwards_with_its_wrapped_text()
    {
        var bubble = _stage.Put(
            new UiColumn
            {
                SetsWidths = true,
                SetsHeights = true,
                Padding = new(10),
            },
            placement: new() { Anchor = UiAnchor.Top, Size = new(70, 0) }
        );
        bubble.SceneObject.Add(new UiFitter { Height = true });
        var text = _stage.Put(
            new UiText
            {
                Font = Samples.BlockFont(),
                Size = 10,
                Text = "ahoy",
            },
            bubble
        );
        var below = _stage.Put(new UiLayoutHint { PreferredHeight = 6 }, bubble);
        _stage.Step();
        // One line of 10, the hint of 6 and the padding of 20.
        Assert.Equal(36, bubble.UiRect.Size.Y);

        text.Text = "ahoy there mate";
        _stage.Step();

        // The padding leaves 50 for text, or five letters a line, so the words take three lines:
        // 30 + 6 + 20 = 56.
        Assert.Equal(new Vector2(70, 56), bubble.UiRect.Size);
        // Down from the top of the screen: padding, three lines, then half of the hint's height.
        Assert.Equal(720 - 10 - 30 - 3, below.Transform.Position.Y);
    }

    [Fact]
    public void A_panel_can_lay_its_children_out_before_they_have_woken()
    {
        var panel = _stage.Put(new UiGroup());
        panel.SceneObject.SetActive(false);
        var early = panel.SceneObject.Add<EarlyReader>();
        var row = _stage.Put(new UiRow(), panel);
        Child(row);
        Child(row);

        // Wakes the reader, which rebuilds the layout from its own wake call; the row below must
        // already answer.
        panel.SceneObject.SetActive(true);

        // Two children of 100 side by side have their centres at -50 and 50.
        Assert.Equal(50, early.LastChildX);
    }

    private static UiRect Child(Component parent) => UiRect.Create("Child", parent.Transform);

    private static float X(UiRect rect) => rect.AnchoredPosition.X;

    private sealed class EarlyReader : UiComponent
    {
        public float LastChildX { get; private set; }

        protected override void OnWake()
        {
            UiRect.RebuildLayout();
            LastChildX = Transform.Children[0].Children[^1].LocalPosition.X;
        }
    }
}
