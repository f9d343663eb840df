using TarnRuntime.Application.Manager.Panel;

namespace ProjectRuntime.Scenes;

/// <summary>The backdrop of the home scene, behind the map.</summary>
public sealed class PnlHome : BasePanel;
