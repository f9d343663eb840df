namespace Keel.Rendering;

/// <summary>A ribbon along the way that its object has lately come, turned to the camera.</summary>
public sealed class Trail : LooseView
{
    // Oldest first.
    private readonly List<(Vector3 Position, float Time)> _points = [];

    /// <summary>Seconds of game time for which a place stays part of the ribbon.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>World units, at the head.</summary>
    public float StartWidth { get; set; } = 0.2f;

    /// <summary>World units, at the tail.</summary>
    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>World units that the object must move before the ribbon gets another bend.</summary>
    public float PointSpacing { get; set; } = 0.5f;

    public override bool HasTriangles => _points.Count > 0;

    public override Bounds Bounds
    {
        get
        {
            var (min, max) = (Transform.Position, Transform.Position);
            foreach (var (position, _) in _points)
                (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
            return new Bounds((min + max) / 2, max - min + new Vector3(MathF.Max(StartWidth, EndWidth)));
        }
    }

    /// <summary>Forgets the way so far, as after a jump that should leave no streak.</summary>
    public void Clear() => _points.Clear();

    /// <summary>The texture's u runs from the head to the tail, its v across.</summary>
    public override void AddTriangles(TriangleBatch batch, Transform eye)
    {
        var (now, eyePosition) = (Clock.Time, eye.Position);
        var span = Math.Clamp(now - _points[0].Time, 1e-4f, MathF.Max(Duration, 1e-4f));
        for (var i = _points.Count; i >= 0; i--)
        {
            var position = PositionAt(i);
            var share = i == _points.Count ? 0 : Maths.Clamp01((now - _points[i].Time) / span);
            var along = PositionAt(Math.Min(i + 1, _points.Count)) - PositionAt(Math.Max(i - 1, 0));
            if (along == Vector3.Zero && i > 1)
                along = position - PositionAt(i - 2);

            var across = Vector3.Cross(along, position - eyePosition).Normalized();
            across *= float.Lerp(StartWidth, EndWidth, share) / 2;
            var color = Color.Lerp(StartColor, EndColor, share).Pack();
            var left = batch.Add(position - across, new Vector2(share, 0), color);
            batch.Add(position + across, new Vector2(share, 1), color);
            if (i == _points.Count)
                continue;

            batch.AddTriangle(left - 2, left - 1, left);
            batch.AddTriangle(left, left - 1, left + 1);
        }
    }

    protected override void OnLateFrame()
    {
        // One expired point stays, so that the tail can slide from it towards the next and need not jump.
        while (_points.Count > 1 && Clock.Time - _points[1].Time >= Duration)
            _points.RemoveAt(0);

        var position = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(position, _points[^1].Position) >= PointSpacing)
            _points.Add((position, Clock.Time));
    }

    /// <summary>Index 0 is the tail, and the one after the last point is the object itself.</summary>
    private Vector3 PositionAt(int index)
    {
        if (index == _points.Count)
            return Transform.Position;
        if (index > 0)
            return _points[index].Position;

        var nextTime = _points.Count > 1 ? _points[1].Time : Clock.Time;
        var expired = Maths.InverseLerp(_points[0].Time, nextTime, Clock.Time - Duration);
        return Vector3.Lerp(_points[0].Position, PositionAt(1), expired);
    }
}
