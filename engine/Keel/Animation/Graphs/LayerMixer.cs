namespace Keel.Animation;

/// <summary>Lays clips over each other: each input covers, by its weight, what it drives of the inputs before it.</summary>
public sealed class LayerMixer
{
    private readonly AnimationGraph _graph;

    internal LayerMixer(AnimationGraph graph, int inputs) =>
        (_graph, Inputs) = (graph, new (ClipPlayer?, float)[inputs]);

    public bool IsValid => _graph.IsValid;

    internal (ClipPlayer? Player, float Weight)[] Inputs { get; }

    /// <summary>The player of the last input that has one.</summary>
    internal ClipPlayer? Top
    {
        get
        {
            for (var i = Inputs.Length - 1; i >= 0; i--)
                if (Inputs[i].Player is { IsValid: true } player)
                    return player;
            return null;
        }
    }

    public void Connect(int input, ClipPlayer player, float weight) => Inputs[input] = (player, weight);

    public void Disconnect(int input) => Inputs[input] = default;
}
