using TarnRuntime.Application.Manager.Panel;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The sea chart on which the next mission is chosen.</summary>
public sealed class PnlMissionSelect : BasePanel;
