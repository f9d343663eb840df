using Keel.Ui;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

public sealed partial class PnlMissionSelect
{
    private const float OpeningSeconds = 0.5f;

    private bool _shipTransitioning;

    /// <summary>The seconds that every move of the ship takes, however far it goes.</summary>
    public float ShipMoveSpeed { get; set; } = 3f;

    public required UiRect ViewportRectTransform { get; set; }

    /// <summary>What scrolls. It and all in it hang from the middle of their parent's left edge.</summary>
    public required UiRect ContentRectTransform { get; set; }

    public required UiRow ContentHorizontalLayoutGroup { get; set; }

    /// <summary>The ship: a child of the content that the layout passes over.</summary>
    public required UiRect AvatarHolderRectTransform { get; set; }

    private async Task MoveAvatarToInitialPosition()
    {
        var settings = SettingsManager.Instance;

        // A mission that is not on this map opens nothing.
        var newestId = settings.CompletedMissions.LastOrDefault(id => FindNode(id) is not null) + 1;
        var target = FindNode(newestId) ?? MissionNodes.MaxBy(node => node.MissionId)!;
        SelectedNode = target;
        DisplayTrials();

        await Wait.Seconds(OpeningSeconds);
        if (!this.IsAlive())
            return;

        ScrollTo(target);
        var lastViewed = FindNode(settings.LastViewedMissionUnlock) ?? target;
        AvatarHolderRectTransform.AnchoredPosition = lastViewed.Berth;
        if (lastViewed == target)
            return;

        await Wait.NextFrame();
        if (this.IsAlive() && await MoveAvatarToSelectedPosition(target))
            settings.LastViewedMissionUnlock = target.MissionId;
    }

    /// <summary>Answers whether the map was still open when the ship arrived.</summary>
    private async Task<bool> MoveAvatarToSelectedPosition(GoMissionNode node)
    {
        _shipTransitioning = true;
        ButtonBattleButton.Interactable = false;

        var ship = AvatarHolderRectTransform;
        await Tween
            .Value(ship, ship.LocalPosition, new Vector3(node.Berth, 0), ShipMoveSpeed, at => ship.LocalPosition = at)
            .Eased(Ease.InOutSine);
        if (!this.IsAlive())
            return false;

        _shipTransitioning = false;
        SelectedNode = node;
        ButtonBattleButton.Interactable = true;
        DisplayTrials();
        return true;
    }

    private void ScrollTo(GoMissionNode node)
    {
        // Without half a window of sea beyond each end, the scroll view would pull the outer nodes off the middle.
        var (rect, halfView) = ((UiRect)node.Transform, ViewportRectTransform.Size.X / 2);
        var margin = halfView - rect.Size.X / 2;
        ContentHorizontalLayoutGroup.Padding = ContentHorizontalLayoutGroup.Padding with { X = margin, Z = margin };
        ContentRectTransform.RebuildLayout();
        ContentRectTransform.AnchoredPosition = new Vector2(halfView - rect.AnchoredPosition.X, 0);
    }

    private GoMissionNode? FindNode(int missionId) => MissionNodes.Find(node => node.MissionId == missionId);
}
