/*
 * Bakes model recipes and measures the meshes and skeletons that come out, so the tests hold
 * however the importer lays out its vertices. Bake writes a recipe as the one model of a temporary
 * stage and loads its mesh; Triangles and Facing turn that into geometry with area and volume. The
 * skeleton test instantiates the whole model instead, moves a bone and works out the skinned
 * positions through Skinned. The last theory bakes faulty recipes and reads the report.
 */
using Keel.Rendering;

namespace Baker.Tests.Models;

public sealed class ModelImporterTests
{
    private const string Source = "models/a.model.yaml";

    /// <summary>
    /// The arm runs from x = 1 to x = 3 in 8 steps of 0.25, so it has vertices at exactly x = 2,
    /// where the two bones of its chain meet. The ring sits near the far end and has no bone of its
    /// own.
    /// </summary>
    private const string Arms = """
        bones: { body: [0, 1, 0], body/hand_r: [3, 1, 0] }
        parts:
          arm: { sweep: [[1, 1, 0, .2], [3, 1, 0]], steps: 8, chain: [body/arm_r, 2], mirror: true }
          ring: { ball: .1, on: arm, at: [2.9, 2, 0] }
        """;

    /// <summary>
    /// The volumes follow from geometry: the cone is π·1²·3/3 = 3.14, the ring 2π²·2·0.5² = 9.87,
    /// and the L-shaped slab 3·2 = 6. The repeated boxes give 1 + 8 + 1 = 10, doubled by the
    /// mirror. Reversed profiles and a negative scale are there because they would turn faces
    /// inside out.
    /// </summary>
    public static TheoryData<string, float> Solids =>
        new()
        {
            { "box: [1, 2, 3]", 6 },
            { "box: 2, bevel: .2", 7.6f },
            { "ball: [1, 2, 1], sides: 40", 8.38f },
            {
                "ball: 1, sides: 40, scale: [-1, 1, 1], paint: [{ color: '#000000', y: 0...1, every: .3, x: .2.. }]",
                4.19f
            },
            { "lathe: [[0, 0], [1, 0], [0, 3]], sides: 40", 3.14f },
            { "lathe: [[0, 3], [1, 0], [0, 0]], sides: 40, axis: x", 3.14f },
            { "ring: [2, .5], steps: 40, sides: 40", 9.87f },
            { "sweep: [[0, 0, 0, 1, .5], [0, 4, 0]], sides: 40, caps: flat", 6.28f },
            { "slab: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], thick: 2, axis: y", 6 },
            { "fin: [[0, 0], [2, 0], [2, 2], [0, 2]], steps: 1, thick: 3", 4 },
            { "box: [1, 8, 1], deform: [{ slice: 32, bend: 90 }]", 8 },
            { "box: 1, at: [2, 0, 0], repeat: { count: 3, step: [0, 3, 0], sizes: [1, 2, 1] }, mirror: true", 20 },
        };

    [Theory]
    [MemberData(nameof(Solids))]
    public void A_shape_is_watertight_faces_outwards_and_has_its_volume(string recipe, float volume)
    {
        var triangles = Triangles(Bake($"{{ {recipe} }}"));

        // Edges are directed and compared by position, not index, because vertices at one place
        // may differ in normal or colour. In a closed surface with consistent winding, each edge
        // is met by a neighbour that runs along it the other way.
        var edges = triangles
            .SelectMany(t => t.Select((v, i) => (From: v.Position, To: t[(i + 1) % 3].Position)))
            .ToHashSet();
        Assert.All(edges, edge => Assert.Contains((edge.To, edge.From), edges));
        Assert.All(triangles, t => Assert.True(Vector3.Dot(Facing(t), t[0].Normal + t[1].Normal + t[2].Normal) > 0));
        // Sums the signed tetrahedra between the origin and each triangle. Faces that look inwards
        // count as negative, so an inverted shape fails here even though its edges match.
        Assert.Equal(volume, triangles.Sum(t => Vector3.Dot(t[0].Position, Facing(t)) / 6), volume * 0.02);
    }

    /// <summary>
    /// The box reaches from -1 to 1. The first region takes the top face, 4, and four side strips
    /// of 2 by 0.5, together 8. The second repeats a band of 0.2 every 0.5 up the face at z = 1:
    /// three whole bands and two halves, 0.8 high and 2 wide, make 1.6.
    /// </summary>
    [Theory]
    [InlineData("y: .5..", 8)]
    [InlineData("y: -.6..-.4, every: .5, z: .99..", 1.6f)]
    public void Paint_ends_exactly_at_its_borders(string region, float area)
    {
        var mesh = Bake($"{{ box: [2, 2, 2], occlusion: 0, paint: [{{ color: '#ff0000', {region} }}] }}");

        // Occlusion is off so that painted vertices keep the pure red. A triangle that straddled a
        // border would have mixed corners, drop out and leave the area short.
        var painted = Triangles(mesh).Where(t => t.All(v => v.Color == new Color(1, 0, 0).Pack()));
        Assert.Equal(area, painted.Sum(t => Facing(t).Length() / 2), 0.05);
    }

    [Fact]
    public void A_shared_part_takes_its_arguments_and_hugs_the_part_it_is_set_on()
    {
        var mesh = Bake(
            """
            occlusion: 0
            palette: { mark: "#3366cc" }
            parts:
              body: { ball: 2, sides: 40 }
              spot: { use: spot, with: { color: mark }, on: body, at: [5, 0, 0], hug: true, lift: .1 }
            """,
            (
                "models/_parts/spot.yaml",
                "{ takes: { color: x, glow: 100 }, lathe: [[1, 0], [0, 0]], axis: z, color: $color!$glow }"
            )
        );

        // #3366cc is 0.2, 0.4, 0.8, and the part's default glow of 100 shows up as an alpha of 0.
        var spot = mesh.Vertices.ToArray().Where(v => v.Color == new Color(0.2f, 0.4f, 0.8f, 0).Pack()).ToList();
        Assert.Equal(13, spot.Count);
        // The ball's radius of 2 plus the lift of 0.1 puts the whole spot 2.1 from the centre.
        Assert.All(spot, v => Assert.Equal(2.1, v.Position.Length(), 0.02));
        // A rim 1 away from the axis lies at x = √(2.1² - 1²), about 1.85, so the spot must face
        // the side it was set on.
        Assert.All(spot, v => Assert.True(v.Position.X > 1.8f));
    }

    [Fact]
    public void Only_a_nook_is_darkened()
    {
        var mesh = Bake("parts: { floor: { box: [9, 1, 9] }, ball: { ball: .5, at: [0, 1, 0] } }");

        // The floor's corners lie at x = ±4.5, so x = 0 picks out vertices of the ball. Its lowest
        // point touches the floor's top at y = 0.5 and must be darkened without going black, while
        // its highest stays pure white.
        var ball = mesh.Vertices.ToArray().Where(v => v.Position.X == 0).ToList();
        Assert.Equal(uint.MaxValue, ball.MaxBy(v => v.Position.Y).Color);
        Assert.InRange(ball.MinBy(v => v.Position.Y).Color & 0xff, 100u, 220u);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bone_moves_its_own_side_and_what_is_set_on_it(bool fromArtTool)
    {
        var fixture = new ContentFixture((Source, Arms));
        if (fromArtTool)
        {
            // Bakes the recipe once, then puts the resulting .glb in its place as the source, so a
            // model that arrives in that format must pass the same checks.
            var baked = ImportJob.Run(new Baker.Models.ModelImporter(), new(fixture.Options.Content), [Source], new());
            File.Delete(fixture.PathOf(Source));
            fixture.Write("models/a.glb", baked.Files["models/a.glb"]);
        }
        using var stage = new ContentStage(fixture);
        var model = stage.Instantiate("models/a.model");
        var view = model.GetInChildren<SkinnedMeshView>()!;

        model.Transform.Find("root/body/arm1_r/arm2_r")!.Position += Vector3.UnitY;

        Assert.Equal(new Vector3(-3, 1, 0), model.Transform.Find("root/body/hand_l")!.Position);
        // Groups each vertex's rise by its x, rounded so that float noise does not split a group.
        var lifts = view.Mesh!.Vertices.ToArray()
            .ToLookup(v => MathF.Round(v.Position.X, 2), v => Skinned(view, v).Y - v.Position.Y);
        // This takes in the negative x as well, so the mirrored arm must stay still.
        Assert.All(lifts.Where(at => at.Key <= 1.5f).SelectMany(at => at), lift => Assert.Equal(0, lift, 0.001));
        // At the joint both bones weigh the same, so a lift of 1 moves the vertex by half.
        Assert.Equal(0.5, lifts[2].First(), 0.001);
        Assert.All(lifts.Where(at => at.Key >= 2.5f).SelectMany(at => at), lift => Assert.Equal(1, lift, 0.001));
    }

    [Theory]
    [InlineData("a: { color: '#ffffff' }", "(3): error: a part needs a shape")]
    [InlineData("a: { ball: 1, side: 4 }", "(3): error: unknown key 'side'; did you mean 'sides'?")]
    [InlineData("a: { ball: 1, color: skn }", "(3): error: no colour is named 'skn'; did you mean 'skin'?")]
    [InlineData("a: { ball: 1, bone: jaw }", "(3): error: no bone is named 'jaw'")]
    [InlineData("a: { ball: 1, on: b }", "(3): error: no earlier part is named 'b'")]
    [InlineData("a: { lathe: [[1, 0], [1]] }", "(3): error: expected two numbers")]
    [InlineData("a: { ball: 1, paint: [{ color: skin, y: 3 }] }", "(3): error: expected a range")]
    [InlineData("a: { use: loop }", "loop.yaml(1): error: the part 'loop' uses itself")]
    [InlineData("a: { ball: 1, bones: { b/c: 0, c/b: 0 } }", "hangs on itself")]
    [InlineData("a: { ball: 1, bones: { b: 0 }, repeat: { count: 2, step: 1 } }", "there are 2 bones named 'b'")]
    public void A_mistake_is_reported_once_at_its_line(string part, string message)
    {
        using var fixture = new ContentFixture(
            (Source, $"palette: {{ skin: '#ff0000' }}\nparts:\n  {part}"),
            ("models/_parts/loop.yaml", "use: loop")
        );

        Assert.Contains(message, Assert.Single(fixture.Bake().Mistakes).ToString());
    }

    private static Mesh Bake(string recipe, params (string, string)[] others)
    {
        // The stage is disposed before the caller gets the mesh, so tests can use only what the
        // mesh itself holds.
        using var stage = new ContentStage([(Source, recipe), .. others]);
        return stage.Load<Mesh>("models/a.model/mesh");
    }

    private static List<MeshVertex[]> Triangles(Mesh mesh) =>
        [.. mesh.Indices.ToArray().Select(i => mesh.Vertices[i]).Chunk(3)];

    /// <summary>
    /// The cross product is left unnormalised: its length is twice the triangle's area, which the
    /// area and volume sums rely on.
    /// </summary>
    private static Vector3 Facing(MeshVertex[] t) =>
        Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position);

    /// <summary>
    /// Blends the vertex over four joints by weight. Their indices are packed into one integer, a
    /// byte each with the lowest first, so i = 2 reads bits 16 to 23.
    /// </summary>
    private static Vector3 Skinned(SkinnedMeshView view, MeshVertex vertex) =>
        Enumerable
            .Range(0, 4)
            .Select(i =>
                Vector3.Transform(vertex.Position, view.JointMatrix((byte)(vertex.Joints >> 8 * i))) * vertex.Weights[i]
            )
            .Aggregate(Vector3.Add);
}
