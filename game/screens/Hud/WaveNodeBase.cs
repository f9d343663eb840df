using Keel.Ui;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

/// <summary>One stop of the wave counter, with the line to the next.</summary>
public sealed class WaveNodeBase : Component
{
    public required UiRect NodeConnectorRect { get; set; }

    public void TurnOnConnector() => NodeConnectorRect.SetActive(true);

    public void TurnOffConnector() => NodeConnectorRect.SetActive(false);
}
