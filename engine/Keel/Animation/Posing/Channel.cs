namespace Keel.Animation;

/// <summary>One thing that clips drive, such as the rotation of a bone, as up to four numbers.</summary>
internal abstract class Channel(Vector4 rest)
{
    private Vector4 _shown = rest;
    private Vector4 _gap;
    private bool _mustWrite;

    /// <summary>The value that leaves the thing as it was found.</summary>
    public Vector4 Rest { get; } = rest;

    /// <summary>What the tracks of one clip add up to.</summary>
    public Vector4 Layer { get; set; }

    /// <summary>What all the mixed clips add up to.</summary>
    public Vector4 Value { get; set; } = rest;

    /// <summary>Notes how far the thing is from <see cref="Value"/>, where the next clip starts.</summary>
    public void BeginFade() => _gap = GapOf(_shown - Value);

    /// <summary>A script may have changed the thing since it was last written.</summary>
    public void Distrust() => _mustWrite = true;

    /// <summary>
    /// Fading closes a gap and does not mix two poses, so that the first jolt of the new clip is not softened.
    /// </summary>
    public void Show(float shareOfGap)
    {
        var value = shareOfGap > 0 ? Value + _gap * shareOfGap : Value;
        if (value == _shown && !_mustWrite)
            return;

        (_shown, _mustWrite) = (value, false);
        Write(value);
    }

    protected virtual Vector4 GapOf(Vector4 difference) => difference;

    protected abstract void Write(Vector4 value);
}
