/*
 * Checks the way from launch through the title to the first battle or the map, including a failed
 * SDK install and a disk that refuses the save. Each test builds its own ShellStage, with or
 * without a save, and most press Start and then look at the scene, the files or the recorded SDK
 * calls. The save is first written on Start and not at boot, and neither failure may keep the
 * player from going on.
 */
using Keel.Audio;
using Keel.Input;
using Keel.Rendering;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;

namespace Game.Tests.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void The_game_boots_to_its_title_and_logs_in_without_touching_the_save()
    {
        using var stage = new ShellStage();

        Assert.IsType<ScTitle>(SceneManager.Instance.CurrentScene);
        Assert.True(Touches.MultiTouch);
        Assert.Same(Camera.Main, PanelManager.Instance.Canvas.DrawnThrough);
        // Only the first five calls are compared, and their order counts: the install comes before
        // the session, and the login before its token.
        Assert.Equal(
            [
                "Install",
                "TraceEvent session_start {}",
                RecordedSdk.Tracked("TitleEntered"),
                "Login Express",
                RecordedSdk.Tracked("GuestLogin"),
            ],
            stage.Sdk.Calls[..5]
        );
        Assert.False(File.Exists(SettingsManager.FilePath));
    }

    [Fact]
    public void Start_clicks_and_writes_the_save_although_the_sdk_never_installs()
    {
        // Error 7 is not one that is retried, so the install fails for good.
        using var stage = new ShellStage(ShellStage.PastTheFirstMission, new() { InstallErrors = [7] });

        stage.PressStart();

        Assert.Contains("\"Graphics\":1", SettingsFile.Read(SettingsManager.FilePath));
        stage.RunUntil(
            () =>
                World.FindAll<SoundSource>().Exists(source => source is { IsPlaying: true, Clip.Name: "sfx_ui_click" }),
            seconds: 1
        );
    }

    /// <summary>
    /// The second save has the lesson but no victory, and the third has a victory but only lesson
    /// 2. Each alone still leads to the first battle.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("""{"CompletedTutorials":[1]}""", false)]
    [InlineData("""{"CompletedMissions":[1],"CompletedTutorials":[2]}""", false)]
    [InlineData("""{"CompletedMissions":[1],"CompletedTutorials":[1]}""", true)]
    public void Start_goes_home_only_once_the_first_battle_is_both_learnt_and_won(string? save, bool home)
    {
        using var stage = new ShellStage(save);

        stage.PressStart();
        stage.RunUntil(() => SceneManager.Instance.CurrentScene is not ScTitle);

        Assert.Equal(home, SceneManager.Instance.CurrentScene is ScHome);
        // Without a way home, Start must begin mission 1 and report it.
        Assert.Equal(!home, stage.Sdk.Calls.Contains(RecordedSdk.Tracked("Mission1Started")));
    }

    [Fact]
    public void Start_works_on_a_disk_that_takes_no_save()
    {
        using var stage = new ShellStage();
        Directory.Delete(DataFolder.Current, recursive: true);

        // A file now stands where the data folder was, so the folder cannot be made again while
        // Start tries to save. Closing the file deletes it.
        using (File.Create(DataFolder.Current, 1, FileOptions.DeleteOnClose))
            stage.PressStart();

        stage.WaitFor<ScBattle>();
        Assert.Contains("could not be saved", Assert.Single(stage.TakeErrors()));
    }

    [Fact]
    public void Each_scene_change_empties_the_stack_and_keeps_the_one_root()
    {
        using var stage = new ShellStage(ShellStage.PastTheFirstMission);
        var root = GameManager.Instance.Root;

        stage.PressStart();
        // Waits for the map itself and not just its scene, because the panel has to be on the
        // stack before the change can empty it.
        stage.RunUntil(() => PanelManager.Instance.Current is PnlMissionSelect);
        Assert.Equal(RecordedSdk.Tracked("HomeEntered"), stage.Sdk.Calls[^1]);

        stage.Await(SceneManager.Instance.LoadSceneAsync<ScTitle, object?>());
        stage.Run(2);

        Assert.Empty(PanelManager.Instance.Panels);
        // No reference to the map's asset may remain, or it would stay loaded after its scene has
        // gone.
        Assert.Equal(0, stage.Assets.ReferencesTo(nameof(PnlMissionSelect)));
        Assert.Equal([root], World.FindAll<Transform>().Where(found => found.Name == "GameManager"));
    }
}
