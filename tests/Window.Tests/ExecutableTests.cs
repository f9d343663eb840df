/*
 * Runs the real program in a process of its own and judges it by its exit code, its output, its
 * error lines and the files it leaves. A test starts an Executable in a temporary folder or a save
 * folder, waits where needed for a sign that the game has come far enough, tells it to stop, and
 * calls Finish before it looks at the results. The wait also ends when the game dies early, so
 * that shows in the checks after it. The constructor skips the tests where there is no display.
 */
using System.Diagnostics;
using Pilot.Hosting;

namespace Window.Tests;

public sealed class ExecutableTests : IDisposable
{
    private const string Small = "--size 320x180";

    private readonly TempFolder _folder = new();

    public ExecutableTests() => VirtualDisplay.SkipIfAbsent();

    private string Events => Path.Combine(_folder.Path, "events.jsonl");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("", "DISPLAY= WAYLAND_DISPLAY= SDL_VIDEO_DRIVER=", "needs a display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=2.1", "needs OpenGL 3.3")]
    [InlineData("--scene Atlantis", "", "no scene called \"Atlantis\"")]
    public void What_stops_the_start_is_said_in_one_line(string arguments, string variables, string message)
    {
        // The variables come right before exec in the shell's command, so they hold for the game.
        // Finish drops empty lines, and a stack trace would make more than the single line asked
        // for.
        using var game = new Executable(_folder.Path, arguments, variables);
        var (exitCode, _, errors) = game.Finish();

        Assert.Equal(1, exitCode);
        Assert.Contains(message, Assert.Single(errors));
    }

    [Theory]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--version", 0, "1.0.0")]
    [InlineData("--fullscreen", 1, "Usage:")]
    [InlineData("--size 1280", 1, "Usage:")]
    [InlineData("--size 0x720", 1, "Usage:")]
    [InlineData("--size", 1, "Usage:")]
    public void Options_are_explained_and_checked(string arguments, int expectedCode, string text)
    {
        using var game = new Executable(_folder.Path, arguments);
        var (exitCode, output, _) = game.Finish();

        Assert.Equal(expectedCode, exitCode);
        Assert.Contains(text, output);
    }

    [Fact]
    public void The_game_keeps_a_second_copy_out_of_its_folder_and_ends_its_session_when_told_to()
    {
        using var game = new Executable(_folder.Path, Small);
        game.WaitUntil(() => File.Exists(Events));

        // Started only once the first has its events file, or either copy might be the one
        // refused. It must also finish before the first is told to end.
        using var second = new Executable(_folder.Path, Small);
        var refused = second.Finish();
        game.Terminate();
        var ended = game.Finish();

        Assert.Equal(1, refused.ExitCode);
        Assert.Contains("already running", Assert.Single(refused.Errors));
        Assert.Empty(ended.Errors);
        Assert.Equal(0, ended.ExitCode);
        Assert.Contains("session_end", File.ReadLines(Events).Last());
    }

    [Theory]
    [InlineData("ScMain")]
    [InlineData("ScTitle")]
    [InlineData("ScHome")]
    [InlineData("ScBattle")]
    public void Closing_the_window_ends_the_game_at_once_and_keeps_the_progress(string scene)
    {
        using var save = SaveFolder.Before(mission: 3);
        var before = save.Read();
        using var game = new Executable(save.Path, $"{Small} --scene {scene}");
        game.WaitUntil(() => game.HasSaid($"{scene} is up."));

        game.AskToClose();
        var (exitCode, _, errors) = game.Finish();

        Assert.Equal(0, exitCode);
        Assert.Empty(errors);
        Assert.True(save.Read().Includes(before));
    }

    // The runtime keeps its compiled code in a file unless it is told not to.
    [Theory]
    [InlineData("ln -sf /dev/full events.jsonl;", "2>/dev/full")]
    [InlineData("ulimit -f 0; DOTNET_EnableWriteXorExecute=0", "2>log")]
    public void A_full_disk_does_not_end_the_game_even_when_the_log_is_on_it(string before, string redirection)
    {
        using var save = SaveFolder.Before(mission: 3);
        var progress = save.Read();
        // Watches from before the start, or the file's creation could be missed. An empty file can
        // still be made under a size limit of 0, so this sign can come in both cases.
        using var writes = new FileSystemWatcher(save.Path, "preferences.json.*") { EnableRaisingEvents = true };
        var loggedIn = new TaskCompletionSource();
        writes.Created += (_, _) => loggedIn.TrySetResult();

        using var game = new Executable(save.Path, $"{Small} {redirection}", before);
        game.WaitUntil(() => loggedIn.Task.IsCompleted);
        game.Terminate();

        Assert.Equal(0, game.Finish().ExitCode);
        Assert.True(save.Read().Includes(progress));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_said_so_and_keeps_what_it_holds()
    {
        // Unchangeable even to the superuser, who can write in a folder that is only read-only.
        const string Kept = """{ "kept": 1 }""";
        File.WriteAllText(Path.Combine(_folder.Path, "preferences.json"), Kept);
        Assert.SkipUnless(Chattr("+i") == 0, "This file system cannot make a folder unchangeable.");
        // The errors go to a second folder, as the shell could not create a file in the
        // unchangeable one.
        using var log = new TempFolder();
        var errors = Path.Combine(log.Path, "errors");
        try
        {
            using var game = new Executable(_folder.Path, $"{Small} 2>'{errors}'");
            game.WaitUntil(() => File.Exists(errors) && File.ReadAllText(errors).Contains("could not be saved"));
            game.Terminate();

            Assert.Equal(0, game.Finish().ExitCode);
        }
        finally
        {
            // Without this the folder could not be deleted in Dispose.
            Chattr("-i");
        }
        // The mark is on the folder and not on the file, so a write in place would get through and
        // show here.
        Assert.Equal(Kept, File.ReadAllText(Path.Combine(_folder.Path, "preferences.json")));
        Assert.Contains("The preferences could not be saved", File.ReadAllText(errors));
    }

    [Theory]
    [InlineData("catalogue.json", "missing")]
    [InlineData("catalogue.json", "flipped")]
    [InlineData("ScMain.json", "cut")]
    [InlineData("ScTitle.json", "missing")]
    [InlineData("shaders/sea.glsl", "flipped")]
    [InlineData("models/galleon.glb", "flipped")]
    [InlineData("ui/kit/sprites.atlas.png", "cut")]
    public void A_file_that_the_title_needs_is_named_and_the_game_ends(string file, string harm)
    {
        using var installation = LinkedInstallation();
        var path = Path.Combine(installation.Path, "content", file);
        var bytes = File.ReadAllBytes(path);
        // The entry is a link, and writing through it would harm the content beside the tests. So
        // it is deleted first and a plain file takes its place.
        File.Delete(path);
        // Of 100 bytes, the one at index 50 has its lowest bit flipped. The cut keeps 0 to 49, so
        // it holds no flipped byte.
        bytes[bytes.Length / 2] ^= 1;
        if (harm != "missing")
            File.WriteAllBytes(path, harm == "cut" ? bytes[..(bytes.Length / 2)] : bytes);

        using var game = new Executable(_folder.Path, Small, installation: installation.Path);
        var (exitCode, _, errors) = game.Finish();

        Assert.Equal(1, exitCode);
        Assert.InRange(errors.Length, 1, 3);
        // The first line names the file and the last says that the game gives up. Where there is
        // one line, it must do both.
        Assert.Contains(file, errors[0]);
        Assert.StartsWith("Vantry cannot go on", errors[^1]);
    }

    /// <summary>
    /// Returns chattr's own exit code, or -1 where the program cannot be started, so a caller takes
    /// anything but 0 as a failure.
    /// </summary>
    private int Chattr(string change)
    {
        try
        {
            using var chattr = Process.Start(
                new ProcessStartInfo("chattr", [change, _folder.Path]) { RedirectStandardError = true }
            )!;
            chattr.WaitForExit();
            return chattr.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }

    /// <summary>Links to all that is beside the tests. The program is a real copy, as it looks for content beside itself.</summary>
    private static TempFolder LinkedInstallation()
    {
        var installation = new TempFolder();
        // Links made by cp -s into another folder need an absolute source, which the base
        // directory is. The dot after its closing slash copies what is in it and not the folder
        // itself.
        using (var links = Process.Start("cp", ["-rs", $"{AppContext.BaseDirectory}.", installation.Path]))
            links.WaitForExit();

        var program = Path.Combine(installation.Path, "Vantry.dll");
        File.Delete(program);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Vantry.dll"), program);
        return installation;
    }
}
