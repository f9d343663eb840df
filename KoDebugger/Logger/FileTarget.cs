using System.Globalization;
using NLog;
using NLog.Targets;

namespace KoDebugger;

/// <summary>Appends each event to a file under "log" in the data folder, named by the time of the first.</summary>
public sealed class FileTarget : TargetWithLayout
{
    private LogFileManager? _fileManager;

    public LogFileManager FileManager => _fileManager ??= new LogFileManager();

    protected override void Write(LogEventInfo logEvent) => FileManager.AppendText(RenderLogEvent(Layout, logEvent));

    // Not on closing: the library closes and reopens every target when another is added.
    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        _fileManager?.Dispose();
    }

    /// <summary>The open log file.</summary>
    public sealed class LogFileManager : IDisposable
    {
        private StreamWriter? _writer;

        public LogFileManager()
        {
            var time = DateTime.Now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
            var folder = Directory.CreateDirectory(DataFolder.PathOf("log"));
            var path = Path.Combine(folder.FullName, $"{time}.log");
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }

        public void AppendText(string s)
        {
            if (_writer is null)
                return;

            // A target made in the same second shares the file and may have moved its end.
            _writer.BaseStream.Seek(0, SeekOrigin.End);
            _writer.WriteLine(s);
            _writer.Flush();
        }

        public void Dispose()
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
