/*
 * Checks which object under the pointer hears which event, and what counts as hit at all. Listen
 * puts triggers on the canvas that append to one shared list, so a test compares both the order of
 * events and who got them. Mouse and finger events are queued and handled on the next step,
 * whereas IsOverUi and TopGraphicAt answer at once. Most targets sit in the middle of the screen,
 * where the default placement puts them.
 */
using Keel.Collision;
using Keel.Input;
using Keel.Rendering;
using Keel.Ui;
using static Keel.Ui.UiPointerEvent;

namespace Keel.Tests.Ui;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 s_middle = new(640, 360);

    private readonly UiStage _stage = new();
    private readonly List<(string Who, UiPointerEvent What)> _heard = [];

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(5, false)]
    [InlineData(30, true)]
    public void A_drag_that_an_ancestor_takes_cancels_the_click(float slip, bool drags)
    {
        // The deck listens only for drags and the lane only for presses, so the drag has to pass
        // the lane and reach its ancestor.
        var deck = Listen("deck", null, DragBegin, DragEnd);
        _stage.Put(new UiImage(), Listen("lane", deck, Down, Up, Click));

        _stage.Drag(s_middle, new(slip, 0));

        Assert.Equal(
            drags
                ? [("lane", Down), ("lane", Up), ("deck", DragBegin), ("deck", DragEnd)]
                : [("lane", Down), ("lane", Up), ("lane", Click)],
            _heard
        );
    }

    [Fact]
    public void A_press_is_no_click_when_it_ends_elsewhere_is_cancelled_or_loses_its_object()
    {
        var button = Listen("button", null, Up, Click);

        // The button is 100 wide, so the release lands well outside it: an Up but no Click.
        _stage.Drag(s_middle, new(200, 0));
        InputQueue.FingerDown(1, s_middle);
        InputQueue.FingerCancel(1);
        _stage.Press(button);
        button.SceneObject.DestroyNow();
        InputQueue.MouseUp(s_middle);
        _stage.Step();

        // One Up from the drag and one from the cancelled finger; the destroyed button hears
        // nothing.
        Assert.Equal([("button", Up), ("button", Up)], _heard);
    }

    [Fact]
    public void Two_fingers_work_two_controls_and_a_failing_handler_spoils_neither()
    {
        Touches.MultiTouch = true;
        // The handler throws on Down, yet the Click of the same press must still arrive.
        Listen("left", null, Click).Add(Down, _ => throw new InvalidOperationException("broken"));
        Listen("right", null, Click).Transform.LocalPosition = new(200, 0, 0);

        InputQueue.FingerDown(1, s_middle);
        InputQueue.FingerDown(2, s_middle + new Vector2(200, 0));
        // The second finger lifts first, so "right" is heard before "left".
        InputQueue.FingerUp(2, s_middle + new Vector2(200, 0));
        InputQueue.FingerUp(1, s_middle);
        _stage.Step();

        Assert.Equal([("right", Click), ("left", Click)], _heard);
        Assert.Contains("broken", Assert.Single(_stage.TakeErrors()));
    }

    [Fact]
    public void Hovering_follows_the_mouse_and_what_moves_under_it()
    {
        var inner = Listen("inner", Listen("outer", null, Enter, Exit), Enter, Exit);

        InputQueue.MouseMove(s_middle);
        _stage.Step();
        // The mouse stays still while the inner object leaves it; the outer one remains under the
        // pointer and must not hear an Exit yet.
        inner.Transform.LocalPosition = new(500, 0, 0);
        _stage.Step();
        InputQueue.MouseLeave();
        _stage.Step();

        // Entering is told to the inner object first, then to its parent.
        Assert.Equal([("inner", Enter), ("outer", Enter), ("inner", Exit), ("outer", Exit)], _heard);
    }

    [Theory]
    [InlineData("clear", true)]
    [InlineData("faded", true)]
    [InlineData("passive", false)]
    [InlineData("click-through", false)]
    [InlineData("masked away", false)]
    [InlineData("scaled to nothing", false)]
    [InlineData("inactive", false)]
    [InlineData("no raycaster", false)]
    public void What_is_hit_does_not_depend_on_what_is_seen(string state, bool hit)
    {
        var group = _stage.Put(
            new UiGroup { Alpha = state == "faded" ? 0 : 1, BlocksPointer = state != "click-through" }
        );
        // The mask is 100 wide around the middle and the point tested lies 90 to the right, so it
        // cuts the image off there when enabled.
        group.SceneObject.Add(new UiMask { Enabled = state == "masked away" });
        var image = _stage.Put(
            new UiImage { TakesPointer = state != "passive" },
            group,
            new() { Position = new(90, 0) }
        );
        // "faded" makes the group transparent and "clear" the image itself; both must still be
        // hit.
        image.Alpha = state == "clear" ? 0 : 1;
        image.Transform.LocalScale = new(state == "scaled to nothing" ? 0 : 1);
        group.SceneObject.SetActive(state != "inactive");
        _stage.Canvas.Require<UiRaycaster>().Enabled = state != "no raycaster";

        Assert.Equal(hit, UiRaycaster.IsOverUi(s_middle + new Vector2(90, 0)));
    }

    [Fact]
    public void Canvases_sort_by_camera_then_layer_then_order_for_drawing_and_hits_alike()
    {
        // Without content, layers rank in the order in which they are first named.
        foreach (var layer in (string[])["panel", "ui_top", "tooltip"])
            SortingLayers.RankOf(layer);
        var camera = _stage.Add<Camera>();
        var (tooltip, raised, panel) = (Through("tooltip", 0), Through("panel", 5), Through("panel", 0));
        var lifted = UiStage.AddCanvas(panel.Transform);
        (lifted.OverrideSorting, lifted.SortingLayer) = (true, "ui_top");
        // It names a layer but does not override sorting, so it must not be listed as a canvas of
        // its own; the index list below would then hold a -1.
        UiStage.AddCanvas(panel.Transform).SortingLayer = "fade";
        // Layer comes before order: tooltip at 0 lies over panel at 5. The stage's own canvas has
        // no camera and lies over them all.
        UiCanvas[] backToFront = [panel, raised, lifted, tooltip, _stage.Canvas];
        var images = backToFront.Select(canvas => _stage.Put(new UiImage(), canvas)).ToList();

        Assert.Equal([0, 1, 2, 3, 4], UiCanvas.InDrawOrder().Select(canvas => Array.IndexOf(backToFront, canvas)));
        // Only the panel's own image: the lifted canvas inside it draws its content separately.
        Assert.Equal(4, panel.GetDrawList().Vertices.Length);
        // Hiding the top image each time must uncover the next in drawing order. Called as a
        // static method, because Reverse on a list turns it round in place and returns nothing.
        foreach (var image in Enumerable.Reverse(images))
        {
            Assert.Same(image, UiRaycaster.TopGraphicAt(s_middle));
            image.Enabled = false;
        }

        UiCanvas Through(string layer, int order)
        {
            var canvas = UiStage.AddCanvas();
            (canvas.Mode, canvas.Camera, canvas.SortingLayer, canvas.SortingOrder) = (
                UiCanvasMode.Camera,
                camera,
                layer,
                order
            );
            return canvas;
        }
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(40, true)]
    public void A_collider_on_a_blocking_layer_shields_the_canvas_only_from_in_front(float z, bool hit)
    {
        (_stage.Canvas.Mode, _stage.Canvas.Camera) = (UiCanvasMode.Camera, _stage.Add<Camera>());
        _stage.Canvas.Require<UiRaycaster>().BlockingLayers = LayerSet.All;
        _stage.Put(new UiImage());
        _stage.Add<SphereCollider>().Transform.Position = new(0, 0, z);

        // The same sphere blocks at z 10 and not at 40, so the canvas lies between the two as seen
        // from the camera.
        Assert.Equal(hit, UiRaycaster.IsOverUi(s_middle));
    }

    private UiTrigger Listen(string name, Component? parent, params UiPointerEvent[] events)
    {
        // The trigger sits on an image so that there is something to hit; events it has no handler
        // for can go on to an ancestor.
        var trigger = _stage.PutOnImage(new UiTrigger(), parent);
        foreach (var what in events)
            trigger.Add(what, _ => _heard.Add((name, what)));
        return trigger;
    }
}
