/*
 * Works out how strongly a step of a recipe acts on each point of a surface. Range keys become
 * bands and `near` becomes spheres, and the weight of a point is the product of the bands' weights
 * and its nearness to a sphere. For hard borders the surface is first cut, in place, along the
 * edges of the bands, so each triangle falls on one side and its centre can answer for the whole
 * of it.
 */
using Measure = System.Func<Baker.Models.Vertex, float>;

namespace Baker.Models;

/// <summary>The piece of a surface that a coat of paint, a deformer or a scattering keeps to.</summary>
internal sealed class Region
{
    private readonly List<Band> _bands = [];
    private readonly Vector4[] _spheres;
    private readonly float _soft;

    public Region(YamlMap step)
    {
        var (grain, seed, rough) = (step.Float("grain", 1), step.Int("seed", 0), step.Float("rough", 0));
        float Noise(Vertex v) => Space.Noise(v.Position / grain, seed);
        var measures = new Dictionary<string, Measure>
        {
            ["x"] = v => v.Position.X,
            ["y"] = v => v.Position.Y,
            ["z"] = v => v.Position.Z,
            ["side"] = v => MathF.Abs(v.Position.X),
            ["along"] = v => v.Along,
            ["around"] = v => v.Around,
            ["up"] = v => v.Normal.Y,
            ["patches"] = Noise,
        };

        var every = step.Float("every", 0);
        foreach (var key in step.Keys.Where(measures.ContainsKey))
        {
            var (from, to) = ReadRange(step.Require(key));
            var exact = measures[key];
            // Noise shifts the measured value, so a straight border wanders. Cutting uses this
            // same measure and follows the wandering line.
            Measure measure = rough == 0 ? exact : v => exact(v) + rough * Noise(v);
            // Only the first range written repeats, and only if both its ends are given: `y:
            // 0..0.1` with `every: 0.5` makes stripes at 0 to 0.1, 0.5 to 0.6 and so on.
            _bands.Add(new Band(measure, from, to, _bands.Count == 0 && float.IsFinite(to - from) ? every : 0));
        }

        _soft = step.Float("soft", 0);
        // A list of lists is several spheres, a plain list is one; each is x, y, z and radius.
        _spheres =
            step.List("near") is [YamlList, ..] several ? [.. several.Select(sphere => sphere.AsVector4())]
            : step["near"] is { } one ? [one.AsVector4()]
            : [];
    }

    /// <summary>From 0 outside to 1 well inside.</summary>
    public float Weight(Vertex vertex) =>
        Nearness(vertex)
        * _bands.Aggregate(
            1f,
            (weight, band) =>
                weight
                * (
                    _soft > 0 ? Space.Ease(0.5f + band.Depth(vertex) / _soft)
                    : band.Depth(vertex) >= 0 ? 1
                    : 0
                )
        );

    /// <summary>Changes each vertex by its weight. Hard borders are first cut into the surface, so they come out crisp.</summary>
    public void Cover(Geometry geometry, Func<Vertex, float, Vertex> change)
    {
        if (_soft > 0)
        {
            geometry.Change(v => change(v, Weight(v)));
            return;
        }

        CutBorders(geometry);
        // Changing triangle by triangle keeps the border crisp: a corner on it changes in the
        // triangle inside, but not in the neighbour outside. The bands are settled by then, so
        // only the nearness is left as weight.
        for (var i = 0; i < geometry.Triangles.Count; i++)
            if (Holds(geometry.Triangles[i]))
                geometry.Triangles[i] = geometry.Triangles[i].Map(v => change(v, Nearness(v)));
    }

    /// <summary>Cuts the region out of the surface.</summary>
    public void Trim(Geometry geometry)
    {
        CutBorders(geometry);
        geometry.Triangles.RemoveAll(Holds);
    }

    /// <summary>
    /// An empty side is open: "0.2.." runs from 0.2 to infinity.
    /// </summary>
    private static (float From, float To) ReadRange(YamlNode node) =>
        node.AsText().Split("..") is [var low, var high]
        && float.TryParse(low == "" ? "-Infinity" : low, out var from)
        && float.TryParse(high == "" ? "Infinity" : high, out var to)
            ? (from, to)
            : node.Expected("a range such as 0.2..0.5, ..0.5 or 0.2..", (0f, 0f));

    private static float Span((float Min, float Max) extent) => extent.Max - extent.Min;

    private bool Holds(Triangle triangle) => _bands.All(band => band.Depth(triangle.At(1 / 3f, 1 / 3f)) >= 0);

    /// <summary>
    /// Without spheres the bands alone decide. Otherwise the best sphere counts: at distance 0.5
    /// from the centre of one with radius 2, Ease gets 0.75.
    /// </summary>
    private float Nearness(Vertex vertex) =>
        _spheres.Length == 0
            ? 1
            : _spheres.Max(s => Space.Ease(1 - Vector3.Distance(vertex.Position, s.AsVector3()) / s.W));

    private void CutBorders(Geometry geometry)
    {
        // Each band is cut only within those cut before it. Stripes, which have the most borders, are written first.
        var done = new List<Band>();
        foreach (var band in Enumerable.Reverse(_bands))
        {
            // The slack, 2% of the measure's extent, lets a cut run slightly past the borders made
            // earlier, so that rounding does not stop it short of them.
            var within = done.ConvertAll(other => (Band: other, Slack: Span(geometry.Extent(other.Measure)) * 0.02f));
            foreach (var border in band.Borders(geometry.Extent(band.Measure)))
                geometry.Cut(v => band.Measure(v) - border, v => within.TrueForAll(w => w.Band.Depth(v) >= -w.Slack));
            done.Add(band);
        }
    }

    /// <summary>A range of one measure, which comes again after <paramref name="Period"/> unless that is 0.</summary>
    private sealed record Band(Measure Measure, float From, float To, float Period)
    {
        /// <summary>
        /// Gives the distance to the nearer border, negative outside. A repeating band first moves
        /// the value to the stripe around From and To: for 0..0.1 with period 0.5, 0.57 becomes
        /// 0.07 and the depth is 0.03.
        /// </summary>
        public float Depth(Vertex vertex)
        {
            var value = Measure(vertex);
            if (Period > 0)
                value -= Period * MathF.Round((value - (From + To) / 2) / Period);
            return MathF.Min(value - From, To - value);
        }

        /// <summary>
        /// Lists the borders that fall within the extent, and perhaps one past it: border 0.4 with
        /// period 0.5 over 0 to 1.2 gives 0.4, 0.9 and 1.4.
        /// </summary>
        public IEnumerable<float> Borders((float Min, float Max) extent) =>
            new[] { From, To }.SelectMany(border =>
                Period > 0
                    ? Enumerable
                        .Range((int)MathF.Ceiling((extent.Min - border) / Period), (int)(Span(extent) / Period) + 1)
                        .Select(i => border + i * Period)
                    : [border]
            );
    }
}
