using System.Diagnostics;
using System.Text;

namespace Window.Tests;

/// <summary>The real game in a process of its own, with its data in the folder that it is started from.</summary>
internal sealed class Executable : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly Task _outputRead;
    private readonly Task<string> _errors;

    /// <param name="arguments">For the shell, so they may end in a redirection.</param>
    /// <param name="before">What the shell does or sets first.</param>
    /// <param name="installation">Another than the one beside the tests.</param>
    public Executable(string folder, string arguments = "", string before = "", string? installation = null)
    {
        var game = Path.Combine(installation ?? AppContext.BaseDirectory, "Vantry.dll");
        var command = $"export SDL_AUDIO_DRIVER=dummy; {before} exec dotnet '{game}' --data-dir . {arguments}";
        _process = Process.Start(
            new ProcessStartInfo("sh", ["-c", command])
            {
                WorkingDirectory = folder,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        _outputRead = Task.Run(async () =>
        {
            while (await _process.StandardOutput.ReadLineAsync() is { } line)
                lock (_output)
                    _output.AppendLine(line);
        });
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>Whether it has written that on its output so far.</summary>
    public bool HasSaid(string text)
    {
        lock (_output)
            return _output.ToString().Contains(text);
    }

    public void WaitUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(() => _process.HasExited || condition(), s_patience));

    public void Terminate() => VirtualDisplay.Terminate(_process);

    public void AskToClose() => VirtualDisplay.AskToClose(_process);

    public (int ExitCode, string Output, string[] Errors) Finish()
    {
        Assert.True(_process.WaitForExit(s_patience), "The game did not end.");
        _outputRead.Wait();
        return (
            _process.ExitCode,
            _output.ToString(),
            _errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
    }

    public void Dispose()
    {
        _process.Kill();
        _process.Dispose();
    }
}
