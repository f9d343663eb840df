namespace Keel.Animation;

/// <summary>A stretch of motion for a tree of objects. docs/animation.md tells how one is written.</summary>
public sealed class Clip : DataAsset
{
    /// <summary>In a chart, the name of the state.</summary>
    [Content]
    public override string Name
    {
        get => base.Name;
        set => base.Name = value;
    }

    /// <summary>Seconds.</summary>
    public float Length
    {
        get;
        init => field = value > 0 ? value : throw new ArgumentException("A clip must be longer than 0 seconds.");
    } = 1;

    public bool Loops { get; init; }

    /// <summary>Seconds over which the pose that was shown before gives way to this clip.</summary>
    public float Fade { get; init; } = 0.1f;

    public Track[] Tracks { get; init; } = [];

    /// <summary>The share of the clip that shows after so many of its lengths.</summary>
    internal float Wrap(float lengths) => Loops ? Maths.Repeat(lengths, 1) : Maths.Clamp01(lengths);
}
