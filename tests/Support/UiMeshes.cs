using Keel.Ui;

namespace Keel.Testing;

/// <summary>Reads what a graphic would draw.</summary>
public static class UiMeshes
{
    /// <summary>The upright quads of a graphic, rounded to a thousandth.</summary>
    public static (Rect Area, Rect Uv)[] Quads(this UiGraphic graphic) =>
        [
            .. graphic
                .GetMesh()
                .Vertices.ToArray()
                .Chunk(4)
                .Select(quad => (Between(quad[0].Position, quad[2].Position), Between(quad[0].Uv, quad[2].Uv))),
        ];

    private static Rect Between(Vector2 min, Vector2 max) =>
        new(Vector2.Round(min * 1000) / 1000, Vector2.Round((max - min) * 1000) / 1000);
}
