using Keel.Rendering;

namespace Keel.Ui;

/// <summary>A sprite laid over a rectangle, from which a mesh takes all or a part.</summary>
/// <param name="Sprite">None for plain colour.</param>
/// <param name="Area">The rectangle that the whole sprite covers.</param>
/// <param name="Color">Multiplied into the sprite.</param>
public readonly record struct SpriteShape(Sprite? Sprite, Rect Area, Color Color)
{
    /// <summary>Units to a texel of the sprite's border, which keeps its size while the middle stretches. 0 stretches all.</summary>
    public float BorderScale { get; init; }

    /// <summary>Whether the middle of the nine cells is left out.</summary>
    public bool Hollow { get; init; }

    /// <summary>The left and bottom, and the right and top border in units; shrunk where they would not fit.</summary>
    private (Vector2 Low, Vector2 High) Borders
    {
        get
        {
            var (low, high) = (LowTexels * BorderScale, HighTexels * BorderScale);
            var fit = Vector2.Clamp(Area.Size / Vector2.Max(low + high, new Vector2(1e-6f)), Vector2.Zero, Vector2.One);
            return (low * fit, high * fit);
        }
    }

    private Vector2 LowTexels => BorderScale > 0f && Sprite is { Border: var b } ? new(b.X, b.Y) : default;

    private Vector2 HighTexels => BorderScale > 0f && Sprite is { Border: var b } ? new(b.Z, b.W) : default;

    private Rect Uv => Sprite?.Uv ?? default;

    /// <summary>Adds the share of the shape, 0 to 1, that a fill has reached. A round fill is never sliced.</summary>
    public void AddTo(UiMesh mesh, UiFill fill, float amount)
    {
        var (min, max, gone) = (Area.Min, Area.Max, Area.Size * (1f - amount));
        switch (fill)
        {
            case UiFill.Right:
                max.X -= gone.X;
                break;
            case UiFill.Left:
                min.X += gone.X;
                break;
            case UiFill.Up:
                max.Y -= gone.Y;
                break;
            case UiFill.Down:
                min.Y += gone.Y;
                break;
            default:
                AddWedges(mesh, amount, fill == UiFill.Clockwise ? 1f : -1f);
                return;
        }

        if (amount > 0f)
            AddCells(mesh, min, max);
    }

    /// <summary>The place in the sprite, 0 to 1 across it, that is drawn at a point of the area.</summary>
    public Vector2 ShareOfSpriteAt(Vector2 point)
    {
        var (low, high) = Borders;
        var texels = Sprite?.Region.Size ?? Vector2.One;
        var reached =
            LowTexels * Progress(Area.Min, Area.Min + low)
            + (texels - LowTexels - HighTexels) * Progress(Area.Min + low, Area.Max - high)
            + HighTexels * Progress(Area.Max - high, Area.Max);
        return reached / texels;

        Vector2 Progress(Vector2 from, Vector2 to) =>
            new(Maths.InverseLerp(from.X, to.X, point.X), Maths.InverseLerp(from.Y, to.Y, point.Y));
    }

    /// <summary>Where a ray from the middle leaves the unit square, at a share of a turn from the top.</summary>
    private static Vector2 OnRim(float turn, float side)
    {
        var (sin, cos) = float.SinCosPi(2f * turn);
        return new Vector2(0.5f) + new Vector2(sin * side, cos) * (0.5f / MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }

    private void AddCells(UiMesh mesh, Vector2 shownMin, Vector2 shownMax)
    {
        var (low, high) = Borders;
        var texel = Sprite is null ? Vector2.Zero : Uv.Size / Sprite.Region.Size;
        ReadOnlySpan<Vector2> lines = [Area.Min, Area.Min + low, Area.Max - high, Area.Max];
        ReadOnlySpan<Vector2> uvs = [Uv.Min, Uv.Min + LowTexels * texel, Uv.Max - HighTexels * texel, Uv.Max];
        for (var cell = 0; cell < 9; cell++)
        {
            var (column, row) = Math.DivRem(cell, 3);
            var whole = CellOf(lines, column, row);
            var shown = Rect.Between(Vector2.Max(whole.Min, shownMin), Vector2.Min(whole.Max, shownMax));
            if (shown.Width <= 0f || shown.Height <= 0f || (Hollow && cell == 4))
                continue;

            var uv = CellOf(uvs, column, row);
            var uvPerUnit = uv.Size / whole.Size;
            var shownUv = new Rect(uv.Min + (shown.Min - whole.Min) * uvPerUnit, shown.Size * uvPerUnit);
            mesh.AddQuad(shown, shownUv, Sprite?.Texture, Color);
        }

        static Rect CellOf(ReadOnlySpan<Vector2> grid, int column, int row) =>
            Rect.Between(new(grid[column].X, grid[row].Y), new(grid[column + 1].X, grid[row + 1].Y));
    }

    private void AddWedges(UiMesh mesh, float amount, float side)
    {
        for (var start = 0f; start < amount; start += 0.25f)
        {
            ReadOnlySpan<Vector2> shares =
            [
                new(0.5f),
                OnRim(start, side),
                OnRim(MathF.Min(amount, start + 0.125f), side),
                OnRim(MathF.Min(amount, start + 0.25f), side),
            ];
            var corners = mesh.AddQuad(Area, Uv, Sprite?.Texture, Color);
            for (var i = 0; i < corners.Length; i++)
                (corners[i].Position, corners[i].Uv) = (Area.Min + Area.Size * shares[i], Uv.Min + Uv.Size * shares[i]);
        }
    }
}
