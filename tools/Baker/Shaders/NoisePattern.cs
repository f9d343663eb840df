/*
 * Computes the value of a tiling noise at a point, as set by a recipe. The recipe is read while
 * the object is built, so its mistakes are known before the first call to At. At shifts the point
 * by the warp, then sums octaves of Smooth or Net; both take their randomness from ChanceAt, which
 * wraps cell numbers so that opposite edges match.
 */
using Baker.Models;

namespace Baker.Shaders;

/// <summary>A pattern that repeats every unit in both directions.</summary>
internal sealed class NoisePattern(YamlMap recipe)
{
    private readonly Kind _kind = recipe.Enum<Kind>("kind");
    private readonly int _cells = recipe.Int("cells");
    private readonly int _octaves = recipe.Int("octaves", 1);
    private readonly int _seed = recipe.Int("seed", 0);

    // In cells: how far a smooth noise pushes the pattern about.
    private readonly float _warp = recipe.Float("warp", 0);

    private enum Kind
    {
        /// <summary>Rolling hills.</summary>
        Smooth,

        /// <summary>Lowest along the walls between rounded cells, like the net that foam leaves.</summary>
        Net,
    }

    public float At(Vector2 point)
    {
        // Both shifts are computed from the unmoved point, with seeds apart so that the axes
        // differ. Dividing by the cells turns the warp into units: 0.5 with 4 cells scales the
        // noise by 0.125.
        point +=
            new Vector2(Smooth(point, _cells * 2, _seed + 100), Smooth(point, _cells * 2, _seed + 200))
            * (_warp / _cells);
        // Each octave doubles the cells and halves the weight: 4 cells and 3 octaves give 4, 8 and
        // 16 cells at 1, 1/2 and 1/4. The sum is not normalised; the importer stretches it
        // afterwards.
        return Enumerable
            .Range(0, _octaves)
            .Sum(octave =>
                (
                    _kind == Kind.Net
                        ? Net(point, _cells << octave, _seed + octave)
                        : Smooth(point, _cells << octave, _seed + octave)
                ) / (1 << octave)
            );
    }

    private static float Smooth(Vector2 point, int cells, int seed)
    {
        var (cell, inside) = Split(point * cells);
        var sum = 0f;
        for (var i = 0; i < 4; i++)
        {
            // Counts through the corners (0,0), (1,0), (0,1) and (1,1).
            var corner = new Vector2(i & 1, i >> 1);
            var near = Vector2.One - Vector2.Abs(inside - corner);
            var slope = ChanceAt(cell + corner, cells, seed).Normalized();
            sum += Space.Ease(near.X) * Space.Ease(near.Y) * Vector2.Dot(slope, inside - corner);
        }
        return sum;
    }

    private static float Net(Vector2 point, int cells, int seed)
    {
        const float Rounding = 9;
        var (cell, inside) = Split(point * cells);
        Span<float> distances = stackalloc float[25];
        for (var i = 0; i < distances.Length; i++)
        {
            // Steps run from -2 to 2 on both axes, because a centre strays from the middle of its
            // cell and the nearest ones may lie outside this cell.
            var step = new Vector2(i % 5 - 2, i / 5 - 2);
            distances[i] = Vector2.Distance(
                inside,
                step + new Vector2(0.5f) + 0.42f * ChanceAt(cell + step, cells, seed)
            );
        }
        distances.Sort();

        // A soft minimum over all the other centres thickens the walls where they meet.
        var closeness = 0f;
        // The nearest centre, sorted first, is left out. One other centre 0.5 further off gives
        // 0.5; one equally far gives 0, a wall; two equally far give -ln 2 / 9, about -0.08.
        foreach (var distance in distances[1..])
            closeness += MathF.Exp(-Rounding * (distance - distances[0]));
        return -MathF.Log(closeness) / Rounding;
    }

    private static (Vector2 Cell, Vector2 Inside) Split(Vector2 point)
    {
        // Rounding down, not towards zero, keeps the inside part from 0 to 1 even where the warp
        // has pushed a point below zero.
        var cell = Vector2.Round(point, MidpointRounding.ToNegativeInfinity);
        return (cell, point - cell);
    }

    /// <summary>
    /// With 4 cells, cell (5, 2) wraps to (1, 2) and so draws number 1 + 4 * 2 = 9.
    /// </summary>
    private static Vector2 ChanceAt(Vector2 cell, int cells, int seed) =>
        Space.Chances((int)Maths.Repeat(cell.X, cells) + cells * (int)Maths.Repeat(cell.Y, cells), seed).XY();
}
