/*
 * Checks the mission map: where it opens, how the ship moves between nodes, and what the nodes,
 * trial rows and buttons show. Each test calls Open first, which writes the progress into the
 * settings, loads the home scene and stores the map panel that Node and Ship then read. The newest
 * mission is the one after the last cleared, up to the seventh. Whether the ship has to sail on
 * opening depends on whether that mission was already viewed.
 */
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using Publisher.Offline;
using TarnRuntime.Ui;

namespace Game.Tests.Shell;

public sealed class MapTests : IDisposable
{
    /// <summary>
    /// Lessons 1 and 2 are done, so that no overlay opens over the map and takes the clicks.
    /// </summary>
    private readonly ShellStage _stage = new("""{"CompletedTutorials":[1,2]}""");
    /// <summary>
    /// Null until Open has run, and replaced each time it runs again.
    /// </summary>
    private PnlMissionSelect _map = null!;

    private static SettingsManager Settings => SettingsManager.Instance;

    /// <summary>
    /// In the same coordinates as a node's Berth, so the two can be compared directly.
    /// </summary>
    private Vector2 Ship => _map.AvatarHolderRectTransform.AnchoredPosition;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Three cleared missions make the fourth the newest, but seven cleared leave it at seven, as
    /// there is no eighth. The windows range from 4:3 to very wide.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1280, 720)]
    [InlineData(0, 1, 3840, 1080)]
    [InlineData(3, 4, 1024, 768)]
    [InlineData(3, 4, 1920, 1080)]
    [InlineData(7, 7, 2560, 1080)]
    public void The_map_opens_on_the_newest_mission_in_the_middle_of_any_window(
        int cleared,
        int newest,
        int width,
        int height
    )
    {
        Screen.Size = new Vector2(width, height);

        Open(cleared, lastViewed: newest);

        Assert.Same(Node(newest), _map.SelectedNode);
        // Within one pixel of the middle, for the node as well as for the ship.
        Assert.Equal(width / 2f, UiStage.CenterOf(Node(newest).Button).X, 1f);
        Assert.Equal(width / 2f, UiStage.CenterOf(_map.AvatarHolderRectTransform).X, 1f);
        Assert.True(_map.ButtonBattleButton.Interactable);
        Assert.All(
            _map.MissionNodes,
            node =>
            {
                var locked = node.MissionId > newest;
                Assert.Equal(
                    (locked, locked, !locked),
                    (node.IsLocked, node.LockImage.SceneObject.ActiveSelf, node.Button.Interactable)
                );
            }
        );
    }

    [Fact]
    public void The_ship_sails_to_a_new_mission_which_counts_as_shown_only_once_it_arrives()
    {
        Open(cleared: 1, lastViewed: 1);
        // Mission 2 is open but not yet viewed, so by now the ship has left berth 1 and not
        // reached berth 2. The battle button stays off during the voyage.
        Assert.InRange(Ship.X, Node(1).Berth.X + 1, Node(2).Berth.X - 1);
        Assert.False(_map.ButtonBattleButton.Interactable);

        // Leaves the map in mid-voyage and waits four seconds, to show that an unfinished voyage
        // does not mark the mission as viewed.
        _stage.Await(SceneManager.Instance.LoadSceneAsync<ScTitle, object?>(null));
        _stage.Run(4);
        Assert.Equal(1, Settings.LastViewedMissionUnlock);

        Open(cleared: 1, lastViewed: 1);
        _stage.Run(_map.ShipMoveSpeed);
        Assert.Equal(
            (Node(2).Berth, 2, true),
            (Ship, Settings.LastViewedMissionUnlock, _map.ButtonBattleButton.Interactable)
        );
    }

    [Fact]
    public void A_tap_sails_to_an_open_mission_unless_the_ship_is_there_or_under_way()
    {
        Open(cleared: 1, lastViewed: 2);

        // The ship is already at node 2, and node 3 is locked because mission 2 is not cleared.
        // Neither tap may start a voyage, which would turn the battle button off.
        _stage.Click(Node(2).Button);
        _stage.Click(Node(3).Button);
        Assert.True(_map.ButtonBattleButton.Interactable);

        _stage.Click(Node(1).Button);
        // The selection changes on arrival and not on the tap, so node 2 is still selected as the
        // ship sets out.
        Assert.Equal((Node(2), false), (_map.SelectedNode, _map.ButtonBattleButton.Interactable));
        _stage.Run(_map.ShipMoveSpeed + 0.1f);
        Assert.Equal((Node(1), Node(1).Berth, "Harbour Mouth"), (_map.SelectedNode, Ship, _map.MissionName.Text));

        _stage.Click(Node(2).Button);
        _stage.Run(0.5f);
        _stage.Click(Node(1).Button);
        // Long enough to expose a tap that was queued instead of ignored: half a second has passed
        // already, so a trip back to node 1 would also be over by now.
        _stage.Run(_map.ShipMoveSpeed * 2);
        Assert.Equal((Node(2), Node(2).Berth), (_map.SelectedNode, Ship));
    }

    [Fact]
    public void The_battle_button_starts_the_selected_mission_and_not_the_newest()
    {
        Open(cleared: 1, lastViewed: 2);
        _stage.Click(Node(1).Button);
        _stage.Run(_map.ShipMoveSpeed + 0.1f);

        _stage.Click(_map.ButtonBattleButton);

        _stage.RunUntil(() => SceneManager.Instance.CurrentScene is ScBattle);
        Assert.Equal(1, BattleManager.Current.MissionData.MissionId);
    }

    [Fact]
    public void A_node_counts_its_stars_and_the_rows_tell_which_they_are()
    {
        // Trials 2 and 3 are met but trial 1 is not, which sets the number of stars apart from
        // their places.
        Settings.SetTrialStatus(7, [false, true, true]);

        Open(cleared: 7, lastViewed: 7);

        var (node, mission) = (Node(7), Node(7).MissionData);
        MultiSpriteImage[] icons = [node.IconTrial1, node.IconTrial2, node.IconTrial3];
        // Two met trials light the first two icons, whichever trials they are. The rows below keep
        // the order of the trials, so there it is the first that stays dark.
        Assert.Equal(
            [true, true, false],
            icons.Select(icon => icon.Require<UiImage>().ShownSprite == icon.GetSprite(1))
        );
        Assert.Equal(
            [
                (false, "Clear Mission"),
                (true, $"Clear Mission within {mission.Trial2Arg} seconds"),
                (true, $"Clear Mission with {mission.Trial3Arg}% or more HP left"),
            ],
            new[]
            {
                _map.list_trial_1GoTrialContainer,
                _map.list_trial_2GoTrialContainer,
                _map.list_trial_3GoTrialContainer,
            }.Select(row => (row.Star.ActiveSelf, row.TrialText.Text))
        );
    }

    [Fact]
    public void Every_route_ends_at_the_next_node_and_the_last_node_has_none()
    {
        Open(cleared: 0, lastViewed: 1);

        Assert.False(Node(7).ConnectorBody.SceneObject.ActiveSelf);
        // Pairs each node with its successor, 1 with 2 and so on, so the last node is only ever a
        // destination.
        foreach (var (node, next) in _map.MissionNodes.Zip(_map.MissionNodes.Skip(1)))
        {
            // The far end of the route in its own space, taken to world space so that its rotation
            // and scale count.
            var end = node.ConnectorBody.PointToWorld(Vector3.UnitX * node.ConnectorBody.Size.X);
            Near.Equal(end, next.ConnectorLeft.Position, 0.05f);
        }
    }

    [Fact]
    public void The_survey_button_opens_the_survey_and_goes_once_that_is_completed_and_back_is_never_shown()
    {
        Open(cleared: 1, lastViewed: 2);
        Assert.False(_map.ButtonBackButton.SceneObject.ActiveSelf);

        _stage.Click(_map.ButtonSurveyButton);
        _stage.WaitFor<SurveyForm>();
        Settings.SurveyCompleted = true;

        // Read without running a frame, so the button must react to the setting itself.
        Assert.False(_map.ButtonSurveyButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Mission ids start at 1 and the list at 0; the nodes must be in the order of their ids.
    /// </summary>
    private GoMissionNode Node(int missionId) => _map.MissionNodes[missionId - 1];

    /// <summary>Runs until the fog has lifted.</summary>
    private void Open(int cleared, int lastViewed)
    {
        // Replaces earlier progress: 3 gives missions 1, 2 and 3, and 0 gives none.
        Settings.CompletedMissions = [.. Enumerable.Range(1, cleared)];
        Settings.LastViewedMissionUnlock = lastViewed;
        // Goes straight to the home scene, without the title and its Start button.
        _stage.Await(ScHome.OpenAsync());
        _map = _stage.WaitFor<PnlMissionSelect>();
        _stage.Run(1.1f);
    }
}
