/*
 * Checks how YAML documents become templates, data assets and project settings. Each test writes
 * its files inline, hands them to a ContentStage, then loads or instantiates by address, which is
 * the file name without .yaml unless the document sets its own. The turret prefab is a shared base
 * that several tests extend or refer to. The main rules covered are how overrides combine with a
 * base, where paths start, and how text converts to the type of the receiving member.
 */
using Keel.Collision;
using Keel.Ui;

namespace Keel.Tests.Assets;

public sealed class DocumentTests
{
    /// <summary>
    /// Offers one of each thing an override can touch: plain values, a list, a mapping, a path to a
    /// grandchild, a component and a child that can be removed. The path "." stands for the root
    /// itself.
    /// </summary>
    private static readonly (string, string) s_turret = (
        "turret.prefab.yaml",
        """
        components:
          Gun: { Range: 10, Rounds: 3, Muzzle: Barrel/Tip, Bursts: [1, 2], Mounts: { own: . } }
          SphereCollider: { Radius: 2 }
        children:
          Barrel: { children: { Tip: { position: [0, 0, 2] } } }
          Flag:
        """
    );

    [Fact]
    public void An_override_merges_mappings_replaces_lists_and_removes_what_it_names()
    {
        using var stage = new ContentStage(
            s_turret,
            (
                "heavy.prefab.yaml",
                """
                extends: turret.prefab
                layer: Enemies
                tag: Big
                components:
                  Gun: { Range: 20, Bursts: [7], Mounts: { keel: Keel } }
                  SphereCollider: remove
                children:
                  Flag: remove
                  Barrel: { scale: 2, rotation: [0, 90, 0] }
                  Keel: { order: -1, active: false, layer: Player }
                """
            )
        );

        var heavy = stage.Instantiate("heavy.prefab");

        var gun = heavy.Require<Gun>();
        // The name comes from the heavy file, Range is overridden, and Rounds keeps the turret's
        // 3.
        Assert.Equal(("heavy", "Big", 20f, 3), (heavy.Name, heavy.Tag, gun.Range, gun.Rounds));
        Assert.Equal([7], gun.Bursts);
        // Mounts is a mapping, so "own" survives beside "keel", and "own" now leads to heavy's
        // root. Bursts is a list and was replaced whole.
        Assert.Equal(["heavy", "heavy/Keel"], gun.Mounts.Values.Select(mount => mount.Path));
        Assert.Null(heavy.Get<SphereCollider>());
        // Order -1 puts Keel ahead of the inherited Barrel. Barrel takes the root's layer, while
        // Keel's own layer wins.
        Assert.Equal(
            [("Keel", false, "Player"), ("Barrel", true, "Enemies")],
            heavy.Transform.Children.Select(c => (c.Name, c.SceneObject.ActiveSelf, c.SceneObject.Layer.Name))
        );
        // Tip lies 2 along Barrel's z. Scale 2 makes that 4, and the yaw of 90° turns it onto x.
        Assert.Equal(4f, gun.Muzzle!.Position.X, 0.001f);
    }

    [Fact]
    public void A_path_starts_at_the_root_of_the_file_it_is_written_in_and_leads_into_the_instance()
    {
        using var stage = new ContentStage(
            s_turret,
            (
                "deck.prefab.yaml",
                """
                children:
                  Barrel: { children: { Tip: } }
                  Left: { extends: turret.prefab, components: { Gun: { Twin: Right@Gun#spare } } }
                  Right:
                    extends: turret.prefab
                    components: { Gun: { Muzzle: Barrel/Tip }, Gun#spare: { Range: 1 } }
                """
            ),
            ("ship.prefab.yaml", "children: { Deck: { extends: deck.prefab } }")
        );

        // The ship nests the deck one level deeper, so a path resolved from the final root instead
        // of its own file's root would miss.
        var ship = stage.Instantiate("ship.prefab").Transform;

        var (left, right) = (ship.Find("Deck/Left")!.Require<Gun>(), ship.Find("Deck/Right")!.Require<Gun>());
        // Left's Muzzle is written in the turret file and stays inside that turret. Right's is
        // written in the deck file, so the same text leads to the deck's own Barrel.
        Assert.Same(ship.Find("Deck/Left/Barrel/Tip"), left.Muzzle);
        Assert.Same(ship.Find("Deck/Barrel/Tip"), right.Muzzle);
        // "Right@Gun#spare" picks the component keyed spare, which is the second Gun on Right.
        Assert.Same(right.GetAllInChildren<Gun>()[1], left.Twin);
    }

    [Fact]
    public void Giving_an_inherited_child_another_base_keeps_the_overrides_and_drops_the_old_base()
    {
        using var stage = new ContentStage(
            s_turret,
            ("mast.prefab.yaml", "children: { Sail: }"),
            ("hull.prefab.yaml", "{ abstract: true, children: { Top: { extends: turret.prefab, scale: 3 } } }"),
            ("sloop.prefab.yaml", "{ extends: hull.prefab, children: { Top: { extends: mast.prefab } } }")
        );

        var top = stage.Instantiate("sloop.prefab").Transform.Find("Top")!;

        // Scale 3 was written in hull as an override on Top, so it outlasts the change of base;
        // the turret's children are gone, leaving mast's Sail.
        Assert.Equal((new Vector3(3), "Sail"), (top.LocalScale, top.Children.Single().Name));
        Assert.Null(top.Get<Gun>());
        // An abstract prefab can be extended but gets no entry in the catalogue.
        Assert.Null(stage.Assets.Catalogue.Find("hull.prefab"));
    }

    [Fact]
    public void An_address_in_a_component_field_means_that_component_on_the_other_templates_root()
    {
        using var stage = new ContentStage(
            s_turret,
            ("fort.prefab.yaml", "components: { Gun: { Twin: turret.prefab, Wreck: turret.prefab } }")
        );

        var gun = stage.Instantiate("fort.prefab").Require<Gun>();

        var turret = stage.Load<Template>("turret.prefab").Root;
        // The member's type decides what an address yields: a SceneObject gets the template's
        // root, a Gun gets that root's Gun. Both are the template's own objects, not new
        // instances.
        Assert.Same(turret, gun.Wreck);
        Assert.Same(turret.Get<Gun>(), gun.Twin);
        // Since fields can point straight at a template, its root must stay inactive in the
        // hierarchy.
        Assert.False(turret.ActiveInHierarchy);
    }

    [Fact]
    public void Data_assets_extend_one_another_also_when_written_in_place()
    {
        using var stage = new ContentStage(
            ("rum.asset.yaml", "{ type: Cargo, Weight: 5, Mark: rum }"),
            ("big.asset.yaml", "{ extends: rum.asset, address: Big, Weight: 9, Inner: rum.asset }"),
            ("gun.prefab.yaml", "components: { Gun: { Cargo: { extends: Big, Mark: null } } }")
        );

        var cargo = stage.Instantiate("gun.prefab").Require<Gun>().Cargo!;

        // Weight 9 comes from Big. The explicit null beats the "rum" inherited through Big, and
        // differs from the class default "unmarked", so it was really applied.
        Assert.Equal((9, null), (cargo.Weight, cargo.Mark));
        // A plain address shares the loaded asset instead of copying it.
        Assert.Same(stage.Load<Cargo>("rum.asset"), cargo.Inner);
        // The in-place variant must not write its null back into Big.
        Assert.Equal("rum", stage.Load<Cargo>("Big").Mark);
    }

    [Fact]
    public void Every_kind_of_value_arrives_as_it_was_written()
    {
        using var stage = new ContentStage(
            (
                "all.yaml",
                """
                anchors: [&barrel { type: Barrel, Litres: 40 }]
                type: Cargo
                Reach: .inf
                Sides: [Port, bow]
                Spot: 2
                Turn: [0, 90, 0]
                Paints: ["#ff000000", [2, 1, 0]]
                Hatch: [5, 6, 7, 8]
                Lid: { Width: 9 }
                Layer: Player
                Hits: [Enemies, Player]
                Curves: [3, { 1: 10, 0: 0 }, { smooth: { 0: 0, 1: 1, 2: 0 } }, { 0: [0, 0, 0], 1: [1, 0, 0] }]
                Goods: { Starboard: [*barrel, { <<: *barrel, Knot: reef }] }
                """
            )
        );

        var all = stage.Load<Cargo>("all");

        // A single number fills both parts of a vector, and flag names are matched regardless of
        // case.
        Assert.Equal(
            (double.PositiveInfinity, Sides.Port | Sides.Bow, new Vector2(2)),
            (all.Reach, all.Sides, all.Spot)
        );
        Assert.Equal(Rotations.FromEuler(0, 90, 0), all.Turn);
        // Hex text carries alpha last. A three-part list leaves alpha at 1 and may exceed 1.
        Assert.Equal([new Color(1, 0, 0, 0), new Color(2, 1, 0)], all.Paints);
        // Lid names just Width, so the other three parts keep the default of (1, 2, 3, 4).
        Assert.Equal((new Rect(5, 6, 7, 8), new Rect(1, 2, 9, 4)), (all.Hatch, all.Lid));
        Assert.Equal((Layer.Named("Player"), LayerSet.Of("Player", "Enemies")), (all.Layer, all.Hits));
        // At 0.25 the constant gives 3, and the unsorted keys are put in order to give 2.5. Two
        // flat slopes give 3 * 0.25² - 2 * 0.25³ = 0.15625. The smooth curve adds 0.140625 for its
        // starting slope of 1.
        Assert.Equal([3f, 2.5f, 0.296875f, 0.15625f], all.Curves.Select(curve => curve.Evaluate(0.25f)));
        // Records compare by value. The second barrel merges the anchor and adds a Knot, whose
        // capitals show that the text went through Knot.Parse.
        Assert.Equal(
            [new Barrel { Litres = 40 }, new Barrel { Litres = 40, Knot = new("REEF") }],
            all.Goods[Sides.Starboard]
        );
    }

    [Fact]
    public void A_rect_is_placed_within_its_parent_and_an_override_changes_only_what_it_names()
    {
        using var stage = new ContentStage(
            ("button.prefab.yaml", "rect: { Anchor: TopRight, Size: [40, 20], Position: [-5, -5] }"),
            (
                "panel.prefab.yaml",
                "{ rect: { Size: [200, 100] }, children: { Close: { extends: button.prefab, rect: { Size: 30 } } } }"
            )
        );

        var close = (UiRect)stage.Instantiate("panel.prefab").Transform.Find("Close")!;

        // TopRight of a 200 by 100 panel is (100, 50) from its centre, and the inherited offset of
        // -5 each way gives (95, 45). Overriding Size left Anchor and Position alone.
        Assert.Equal((new Vector2(30), new Vector3(95, 45, 0)), (close.Size, close.LocalPosition));
    }

    [Fact]
    public void The_settings_decide_who_collides_and_what_is_drawn_in_front()
    {
        using var stage = new ContentStage(
            (
                "settings.yaml",
                "{ layers: [Player, Enemies, Props], collisions: { Player: [Enemies] }, sortingLayers: [back, front] }"
            )
        );

        // The pair is listed under Player alone, yet must hold from both sides.
        Assert.Equal(LayerSet.Of("Player"), Physics.CollidingWith(Layer.Named("Enemies")));
        Assert.Equal(LayerSet.Of("Enemies"), Physics.CollidingWith(Layer.Named("Player")));
        Assert.Equal(LayerSet.None, Physics.CollidingWith(Layer.Named("Props")));
        Assert.True(SortingLayers.RankOf("front") > SortingLayers.RankOf("back"));
    }
}
