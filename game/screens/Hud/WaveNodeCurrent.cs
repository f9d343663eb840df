/*
 * Holds one wave's overlay in one of three states: future shows nothing, current shows the node,
 * completed shows node and connector.
 */
using Keel.Ui;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

/// <summary>Lies over a <see cref="WaveNodeBase"/> and fills it in as the ship gets there and goes on.</summary>
public sealed class WaveNodeCurrent : Component
{
    /// <summary>
    /// Lets the connector grow only on the first completion. Later updates call SetAsCompleted
    /// again and must not replay it.
    /// </summary>
    private bool _isCompleted;

    public required UiRect NodeConnectorCurrentRect { get; set; }
    public required UiRect NodeCurrentRect { get; set; }

    public void SetAsCompleted(float duration)
    {
        if (!_isCompleted)
        {
            // Flattened first, so that the tween has a width to grow from zero.
            NodeConnectorCurrentRect.LocalScale = NodeConnectorCurrentRect.LocalScale with { X = 0 };
            NodeConnectorCurrentRect.TweenScaleX(1, duration);
        }

        _isCompleted = true;
        NodeConnectorCurrentRect.SetActive(true);
        NodeCurrentRect.SetActive(true);
    }

    public void SetAsCurrent(float duration)
    {
        NodeConnectorCurrentRect.SetActive(false);
        EnableCurrentRect(duration).Forget();
    }

    public void SetAsFuture()
    {
        NodeConnectorCurrentRect.SetActive(false);
        NodeCurrentRect.SetActive(false);
    }

    private async Task EnableCurrentRect(float duration)
    {
        // Delays the node for the duration that the caller also gives to the moving icon.
        await Wait.Seconds(duration);
        NodeCurrentRect.SetActive(true);
    }
}
