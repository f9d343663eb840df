using Keel.Rendering;

namespace ProjectRuntime.Battle;

/// <summary>
/// Gives its object's view the sea's mesh: rings round the object that lie further apart the further out they are, so
/// that the swell has about as many corners on the screen near by as far away.
/// </summary>
public sealed class SeaSurface : Component
{
    private const int Slices = 56;
    private const float InnerRadius = 7;
    private const float SwellRadius = 150;
    private const float OuterRadius = 3000;

    private Mesh? _mesh;

    protected override void OnWake() => Require<MeshView>().Mesh = _mesh = Build();

    protected override void OnDestroyed() => _mesh?.Destroy();

    private static IEnumerable<float> Radii()
    {
        yield return 0;
        for (var radius = InnerRadius; radius < OuterRadius; radius *= radius < SwellRadius ? 1.1f : 1.6f)
            yield return radius;
        yield return OuterRadius;
    }

    /// <summary>Radians from z. The slices are narrowest ahead, where the battle's camera looks.</summary>
    private static float BearingOf(int slice) =>
        slice * MathF.Tau / Slices - 0.5f * MathF.Sin(slice * MathF.Tau / Slices);

    private static Mesh Build()
    {
        var (vertices, indices) = (new List<MeshVertex>(), new List<int>());
        foreach (var radius in Radii())
        {
            var (ring, inner) = (vertices.Count, vertices.Count - Slices);
            for (var slice = 0; slice < Slices; slice++)
            {
                var (sin, cos) = MathF.SinCos(BearingOf(slice));
                var next = (slice + 1) % Slices;
                vertices.Add(new MeshVertex(new Vector3(sin, 0, cos) * radius));
                if (inner >= 0)
                    indices.AddRange(
                        inner + slice,
                        ring + slice,
                        ring + next,
                        inner + slice,
                        ring + next,
                        inner + next
                    );
            }
        }
        return new Mesh([.. vertices], [.. indices]);
    }
}
