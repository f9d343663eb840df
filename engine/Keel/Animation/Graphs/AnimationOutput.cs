namespace Keel.Animation;

/// <summary>Where an <see cref="AnimationGraph"/> meets the objects that it poses.</summary>
public sealed class AnimationOutput
{
    internal AnimationOutput(Performer target) => Target = target;

    /// <summary>While it is disabled, nothing is posed.</summary>
    public Performer Target { get; }

    public LayerMixer? Source { get; private set; }

    /// <summary>From 0, the rest pose, to 1.</summary>
    public float Weight { get; private set; }

    public void SetSource(LayerMixer source, float weight) => (Source, Weight) = (source, weight);
}
