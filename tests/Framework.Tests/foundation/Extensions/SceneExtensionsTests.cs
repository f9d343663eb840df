/*
 * Tests the scene helpers: finding, adding and copying components, searching the hierarchy by
 * name, reparenting, and mapping a screen point into a rectangle. Each test opens its own stage
 * first, builds objects under it and disposes of it at the end. Tree builds the hierarchies from
 * slash-separated paths, and the private Cargo component is the thing to be found or copied.
 * Several cases pin down what happens with destroyed objects.
 */
using Keel.Ui;
using TarnRuntime.Extensions;

namespace Framework.Tests.Extensions;

public sealed class SceneExtensionsTests
{
    /// <summary>
    /// Walks each path from the root and reuses a child that already exists, so "a/x" and "a/y"
    /// share one "a". Children keep the order in which the paths first name them, which the search
    /// tests rely on.
    /// </summary>
    private static Transform Tree(params string[] paths)
    {
        var root = new SceneObject("root").Transform;
        foreach (var path in paths)
            _ = path.Split('/')
                .Aggregate(
                    root,
                    (parent, name) => parent.Find(name) ?? SceneObject.Create<Transform>(name, parent).Transform
                );
        return root;
    }

    /// <summary>
    /// FGetComp adds the component if it is missing and otherwise returns the existing one. After
    /// the destruction, three helpers are called, yet just one error may be logged.
    /// </summary>
    [Fact]
    public void A_component_is_added_once_and_a_dead_object_is_handled_without_throwing()
    {
        using var stage = new Stage();
        var thing = new SceneObject("thing");
        var cargo = thing.FGetComp<Cargo>();
        Assert.Same(cargo, thing.Transform.FGetComp<Cargo>());

        thing.DestroyNow();
        cargo.SetActive(true);

        Assert.False(cargo.ActiveSelf());
        Assert.Null(thing.FGetComp<Cargo>());
        Assert.EndsWith("[ERROR] go is null", Assert.Single(stage.TakeErrors()));
    }

    [Fact]
    public void A_destroyed_parent_means_the_root_and_the_world_position_stays()
    {
        using var stage = new Stage();
        var root = Tree("child", "other");
        root.Position = new(1, 2, 3);
        var child = root.Find("child")!.SceneObject;
        var gone = root.Find("other")!.FGetComp<Cargo>();
        gone.DestroyNow();

        // A destroyed parent counts as none. The child stood at its parent's position, so keeping
        // the world position means it must still read (1, 2, 3).
        child.SetParent(gone);

        Assert.Null(child.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), child.Transform.Position);
    }

    /// <summary>
    /// In the first row the direct child wins although branch a comes earlier. In the second, a
    /// comes before b although its match lies deeper. The third shows that the match is exact and
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("root/x", "a/x", "x")]
    [InlineData("root/a/deep/x", "a/deep/x", "b/x")]
    [InlineData(null, "a/X", "xx")]
    public void A_search_by_name_prefers_children_and_then_the_first_branch(string? found, string first, string second)
    {
        using var stage = new Stage();

        Assert.Equal(found, Tree(first, second).FindRecursive("x")?.Path);
    }

    [Fact]
    public void Partial_searches_give_one_match_per_branch_or_all_of_them()
    {
        using var stage = new Stage();
        var root = Tree("HealthBar/BarFill", "Icon", "Group/Crowbar");
        root.Name = "Bars";
        List<Transform> all = [root.Children[1]];

        // Appends to the list it is given, so Icon stays in front, and it includes the root and
        // matches below other matches. The partial search skips the root and stops at the first
        // match in a branch, so BarFill is missing there. Both ignore case.
        root.FindChildrenByName(all, "bar");

        Assert.Equal(["HealthBar", "Crowbar"], root.FindChildrenByNamePartial("bar").Select(found => found.Name));
        Assert.Equal(["Icon", "Bars", "HealthBar", "BarFill", "Crowbar"], all.Select(found => found.Name));
    }

    /// <summary>
    /// The nested and the inactive component are created first, so a search that accepted either
    /// would not return the wanted one.
    /// </summary>
    [Fact]
    public void Only_active_roots_themselves_are_searched_in_a_scene()
    {
        using var stage = new Stage();
        Tree("child").Children[0].FGetComp<Cargo>();
        stage.Add<Cargo>().SetActive(false);
        var wanted = stage.Add<Cargo>();

        Assert.Same(wanted, World.ActiveScene.GetComponentOnScene<Cargo>());
    }

    [Fact]
    public void A_copy_takes_the_declared_members_of_the_same_class_only()
    {
        using var stage = new Stage();
        var original = stage.Add(new Cargo { Weight = 3, Enabled = false });
        original.Hide("gold");

        var copy = new SceneObject("copy").CopyComponent(original)!;

        // Weight and the private field are declared in Cargo and get copied. Enabled is inherited,
        // so the copy keeps its own true.
        Assert.Equal((3, "gold", true), (copy.Weight, copy.Secret, copy.Enabled));
        Assert.Null(copy.Transform.GetCopyOf(original));
    }

    /// <summary>
    /// The second row lies at 0 of the width and 540 / 720 = 0.75 of the height. Measured from the
    /// centre of a 400 by 100 area, that is -0.5 * 400 = -200 and 0.25 * 100 = 25. The z of 7 is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 0, 0)]
    [InlineData(0, 540, -200, 25)]
    public void A_screen_point_keeps_its_share_of_a_rectangle(float x, float y, float right, float up)
    {
        using var stage = new Stage();
        var rect = UiRect.Create("Area", placement: new() { Size = new(400, 100) });

        Assert.Equal(new Vector3(right, up, 0), new Vector3(x, y, 7).ScreenToRectTransformPosition(rect));
    }

    private sealed class Cargo : Component
    {
        private string _secret = "";

        public int Weight { get; set; }
        public string Secret => _secret;

        public void Hide(string secret) => _secret = secret;
    }
}
