using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Extensions;
using ProjectRuntime.Managers;
using TarnRuntime.Extensions;
using TarnRuntime.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One mission on the map: its number or lock, its stars, and the route on to the next.</summary>
public sealed class GoMissionNode : Component
{
    private const int EarnedSprite = 1;

    public event Action<GoMissionNode>? OnClickEventHandler;

    public required MissionData MissionData { get; set; }
    public required UiButton Button { get; set; }

    /// <summary>Shows the mission's number.</summary>
    public required UiText MissionName { get; set; }

    public required UiImage LockImage { get; set; }

    /// <summary>The node to the right; none for the last.</summary>
    public GoMissionNode? NextMissionNode { get; set; }

    /// <summary>Where the route from the node before ends.</summary>
    public required UiRect ConnectorLeft { get; set; }

    /// <summary>Where the route to the next node starts.</summary>
    public required UiRect ConnectorRight { get; set; }

    public required UiRect ConnectorBody { get; set; }
    public required UiRect NodeContents { get; set; }
    public required MultiSpriteImage IconTrial1 { get; set; }
    public required MultiSpriteImage IconTrial2 { get; set; }
    public required MultiSpriteImage IconTrial3 { get; set; }

    public bool IsLocked { get; private set; }

    public int MissionId => MissionData.MissionId;

    public Vector2 NodeContentOffset => NodeContents.AnchoredPosition;

    /// <summary>Where the ship lies at this node, in the space of the map's content.</summary>
    public Vector2 Berth => ((UiRect)Transform).AnchoredPosition + NodeContentOffset;

    /// <summary>Stretches and turns the route so that it reaches the next node.</summary>
    public void UpdateRotation()
    {
        if (!NextMissionNode.IsAlive())
        {
            ConnectorBody.SetActive(false);
            return;
        }

        var end = ConnectorRight.Parent!.PointToLocal(NextMissionNode.ConnectorLeft.Position);
        var span = end - ConnectorRight.LocalPosition;
        ConnectorBody.SetSize(UiAxis.Horizontal, span.Length());

        // Until the map has been laid out, two nodes may lie on the very same spot.
        var slope = span.Y == 0 ? 0 : span.Y / span.X;

        // Relative to the canvas, which is itself turned whenever it faces a camera.
        ConnectorBody.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan(slope));
    }

    protected override void OnWake()
    {
        MissionName.Text = $"{MissionId}";
        IsLocked = MissionId != 1 && !SettingsManager.Instance.CompletedMissions.Contains(MissionId - 1);
        LockImage.SetActive(IsLocked);
        Button.Interactable = !IsLocked;
        Button.OnClick(OnClick);
    }

    protected override void OnEnabled() => UpdateRotation();

    protected override void OnStart()
    {
        // The stars tell how many trials are cleared, not which.
        var cleared = SettingsManager.Instance.GetTrialStatus(MissionId)?.Count(flag => flag) ?? 0;
        foreach (var icon in new[] { IconTrial1, IconTrial2, IconTrial3 }.Take(cleared))
            icon.SetSprite(EarnedSprite);
        UpdateRotation();
    }

    private void OnClick() => OnClickEventHandler?.Invoke(this);
}
