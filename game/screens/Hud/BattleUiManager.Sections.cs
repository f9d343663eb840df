/*
 * Lays out one pair of nodes per wave, updates them as waves pass, and shows a timed banner when a
 * section opens. CreateWaveCounterNodes has to run before UpdateWaveCounter, with at least as many
 * waves, because the update indexes both node lists and measures from the icon position recorded
 * there. Both display methods can be awaited, and after a wait they check that the HUD still
 * exists before touching it.
 */
using Keel.Animation;
using Keel.Rendering;
using Keel.Ui;
using ProjectRuntime.Battle;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

// The wave counter, and the banner that opens each section.
public sealed partial class BattleUiManager
{
    /// <summary>
    /// An index means the same wave here and in _waveNodesCurrent, so both lists must grow
    /// together.
    /// </summary>
    private readonly List<WaveNodeBase> _waveNodes = [];
    private readonly List<WaveNodeCurrent> _waveNodesCurrent = [];
    private Vector3 _waveIconInitialPos;

    /// <summary>Copied once for each wave, side by side.</summary>
    public required WaveNodeBase WaveNodeBase { get; set; }

    /// <inheritdoc cref="WaveNodeBase"/>
    public required WaveNodeCurrent WaveNodeCurrent { get; set; }

    public required UiRect CurrentWaveIcon { get; set; }
    public required UiText TotalWavesText { get; set; }
    public required UiText CurrentWaveText { get; set; }

    /// <summary>Shown for as long as its animator's first clip lasts.</summary>
    public required UiRect SectionNotification { get; set; }

    public required UiText SectionNotificationText { get; set; }
    public UiText? SectionNotificationShadowText { get; set; }
    public string SectionString { get; set; } = "Section {0}";

    /// <inheritdoc cref="SectionNotification"/>
    public required UiRect BossSectionNotification { get; set; }

    public required VirtualCamera BossSectionVirtualCam { get; set; }

    public void CreateWaveCounterNodes(int totalWaves)
    {
        LineUpCopies(WaveNodeBase, _waveNodes, totalWaves);
        LineUpCopies(WaveNodeCurrent, _waveNodesCurrent, totalWaves);
        // Has to be read while the icon stands at the first wave, since later targets are measured
        // from here.
        _waveIconInitialPos = CurrentWaveIcon.LocalPosition;
        CurrentWaveIcon.MakeLastSibling();
    }

    public async Task UpdateWaveCounter(int currentWaveIndex, int totalWaves, float animDuration)
    {
        for (var i = 0; i < totalWaves; i++)
        {
            var (node, overlay) = (_waveNodes[i], _waveNodesCurrent[i]);
            node.SetActive(true);
            overlay.SetActive(true);

            if (i < totalWaves - 1)
                node.TurnOnConnector();
            else
                node.TurnOffConnector();

            if (i < currentWaveIndex)
                overlay.SetAsCompleted(animDuration);
            else if (i == currentWaveIndex)
                overlay.SetAsCurrent(animDuration);
            else
                overlay.SetAsFuture();
        }

        // The target is absolute, so moves do not add up errors: with nodes 80 wide, index 2 lies
        // 160 right of the start. Index 0 needs no move.
        if (currentWaveIndex > 0)
            await CurrentWaveIcon.TweenLocalX(
                _waveIconInitialPos.X + WidthOf(_waveNodes[0]) * currentWaveIndex,
                animDuration
            );
        if (!this.IsAlive())
            return;

        // Indices count from zero: index 1 of 3 reads "2" and "/3", once the icon has arrived.
        CurrentWaveText.Text = $"{currentWaveIndex + 1}";
        TotalWavesText.Text = $"/{totalWaves}";
    }

    public async Task DisplaySectionStartAnimations(int sectionIndex, EnemyEntity? boss)
    {
        if (!boss.IsAlive())
        {
            SectionNotificationText.Text = SectionString.Format(sectionIndex + 1);
            SectionNotificationShadowText?.Text = SectionNotificationText.Text;
            await ShowBannerAsync(SectionNotification);
            return;
        }

        // Falls back to the boss's own object when it has no living head joint.
        BossSectionVirtualCam.LookAt = (boss.HeadJoint.IfAlive() ?? boss.SceneObject).Transform;
        var seconds = await ShowBannerAsync(BossSectionNotification);
        if (!this.IsAlive())
            return;

        // The camera gets as long again to come back.
        BossSectionVirtualCam.LookAt = null;
        // The whole call thus takes twice the clip: four seconds for a clip of two.
        await Wait.Seconds(seconds);
    }

    private static float WidthOf(Component node) => ((UiRect)node.Transform).Size.X;

    private static void LineUpCopies<TNode>(TNode original, List<TNode> nodes, int count)
        where TNode : Component
    {
        // Only tops the list up: asking for 5 with 3 present adds two, and a smaller count removes
        // nothing.
        while (nodes.Count < count)
        {
            var copy = original.SceneObject.Copy(original.Transform.Parent).Require<TNode>();
            // The count before the add is the copy's own index, so the first stays in place.
            copy.Transform.LocalPosition += Vector3.UnitX * (WidthOf(copy) * nodes.Count);
            nodes.Add(copy);
        }
    }

    /// <returns>The seconds for which it was shown.</returns>
    private static async Task<float> ShowBannerAsync(UiRect banner)
    {
        var seconds = banner.Require<Animator>().Clips[0].Length;
        banner.SetActive(true);
        await Wait.Seconds(seconds);
        banner.SetActive(false);
        return seconds;
    }
}
