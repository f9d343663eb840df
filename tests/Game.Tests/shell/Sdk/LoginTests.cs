/*
 * Checks the path from SDK install to guest login, with its retries, time limit and saved
 * identity. Begin puts a RecordedSdk in place, adds the delegate and starts the login without
 * waiting, so a test must then run the stage for anything further to happen. OfflineTrouble sets
 * how long the install takes and which installs or logins fail. The results are read from the
 * order and number of recorded calls.
 */
using ProjectRuntime.Sdk;
using Publisher;
using Publisher.Offline;

namespace Game.Tests.Shell;

public sealed class LoginTests
{
    /// <summary>
    /// The recorder has to be current before the delegate is added, or the install would not be
    /// recorded. The login is still under way when this returns.
    /// </summary>
    private static RecordedSdk Begin(Stage stage, OfflineTrouble? trouble = null)
    {
        var sdk = new RecordedSdk(trouble);
        PublisherSdk.Current = sdk;
        stage.Add<OlSdkDelegate>();
        OlAccountManager.Instance.GuestLoginAsync().Forget();
        return sdk;
    }

    [Fact]
    public void The_first_run_logs_in_as_a_guest_and_the_next_as_the_same_player()
    {
        // Shared by both runs, as the data folder is what carries the player's id from one to the
        // next.
        using var folder = new TempFolder();

        var (first, id) = Run();
        var (second, secondId) = Run();

        string[] begin = ["Install", "TraceEvent session_start {}"];
        string[] end =
        [
            "StartGameServer",
            $"UpdateUserInformation {new UserInformation(id, id, id, "1", "0", false)}",
            "TraceEvent session_end {}",
        ];
        Assert.Equal([.. begin, "Login Express", RecordedSdk.Tracked("GuestLogin"), .. end], first);
        Assert.Equal([.. begin, "Login Cached", .. end], second);
        Assert.NotEmpty(id);
        Assert.Equal(id, secondId);

        (List<string>, string) Run()
        {
            using var stage = new Stage(dataFolder: folder.Path);
            var sdk = Begin(stage);
            // The login waits for the install, so nothing else is called before the first frame.
            Assert.Equal(["Install"], sdk.Calls);
            stage.Step(5);
            World.Open("next");
            return (sdk.Calls, OlAccountManager.Instance.OlId);
        }
    }

    /// <summary>
    /// The limit for a login lies between 9.9 and 10.1 seconds; a later install still opens the
    /// session. Two errors 101 lead to a third try, error 7 ends the tries at once, and six errors
    /// 101 use up all six.
    /// </summary>
    [Theory]
    [InlineData(9.9f, new int[0], 1, true, true)]
    [InlineData(10.1f, new int[0], 1, true, false)]
    [InlineData(0, new[] { 101, 101 }, 3, true, true)]
    [InlineData(0, new[] { 101, 7 }, 2, false, false)]
    [InlineData(0, new[] { 101, 101, 101, 101, 101, 101 }, 6, false, false)]
    public void Only_error_101_is_retried_and_only_a_timely_install_leads_to_a_login(
        float seconds,
        int[] errors,
        int installs,
        bool installed,
        bool loggedIn
    )
    {
        using var stage = new Stage();
        // Game time stands still, so the waits have to run on real time to end at all.
        Clock.TimeScale = 0;
        var sdk = Begin(stage, new() { InstallSeconds = seconds, InstallErrors = errors });

        stage.Run(120);
        stage.Engine.Quit();

        Assert.Equal(installs, sdk.Calls.Count(call => call == "Install"));
        Assert.Equal(installed, sdk.Calls.Contains("TraceEvent session_start {}"));
        Assert.Equal(loggedIn, sdk.Calls.Contains("Login Express"));
        // The session's end is reported on quitting even where the install never succeeded.
        Assert.Equal("TraceEvent session_end {}", sdk.Calls[^1]);
    }

    [Fact]
    public void A_login_error_logs_out_and_tries_again_at_once()
    {
        using var stage = new Stage();
        var sdk = Begin(stage, new() { FailedLogins = 1 });

        stage.RunUntil(() => sdk.Calls.Contains("Logout"));
        // The first two calls, install and session start, are skipped. The second login is already
        // there when the logout is first seen, so no wait lies between them.
        Assert.Equal(["Login Express", "Logout", "Login Express"], sdk.Calls[2..]);

        stage.Step();
        Assert.Equal(["EndGameServer", RecordedSdk.Tracked("GuestLogin"), "StartGameServer"], sdk.Calls[5..8]);
    }

    /// <summary>
    /// Two attempts in the first half second, four after four seconds and six after five minutes:
    /// the pauses grow, and after the sixth failure no more follow.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(4, 4)]
    [InlineData(300, 6)]
    public void Logins_that_keep_failing_slow_down_and_stop(float seconds, int attempts)
    {
        using var stage = new Stage();
        var sdk = Begin(stage, new() { FailedLogins = int.MaxValue });

        stage.Run(seconds);

        Assert.Equal(attempts, sdk.Calls.Count(call => call == "Login Express"));
    }
}
