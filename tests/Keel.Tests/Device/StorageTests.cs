/*
 * Covers how AtomicFile.Write treats leftover drafts, how Preferences reads a damaged file and
 * where DataFolder lies on Linux. The tests share no fields. The first works in a temporary folder
 * of its own, and the second writes its file to the data folder while a Stage is open.
 */
namespace Keel.Tests.Storage;

public sealed class StorageTests
{
    [Fact]
    public void A_write_sweeps_up_a_dead_writers_draft_but_not_a_live_ones()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "save");
        File.WriteAllText($"{path}.live.draft", "");
        File.WriteAllText($"{path}.dead.draft", "");
        // Both drafts are empty, so besides the name only the age of one day sets this one apart.
        File.SetLastWriteTimeUtc($"{path}.dead.draft", DateTime.UtcNow.AddDays(-1));

        AtomicFile.Write(path, "new"u8);

        // The write must also leave no draft of its own behind.
        Assert.Equal([path, $"{path}.live.draft"], Directory.GetFiles(folder.Path).Order());
    }

    [Theory]
    [InlineData("""{"a":""")]
    [InlineData("""{"a":1,"a":2}""")]
    [InlineData("[1]")]
    public void Damaged_preferences_read_as_none(string text)
    {
        using var stage = new Stage();
        File.WriteAllText(DataFolder.PathOf("preferences.json"), text);

        // Neither 1 nor 2 may come out of the row that names "a" twice, only the fallback 7.
        Assert.Equal(7, Preferences.GetInt("a", 7));
    }

    [Theory]
    [InlineData("/srv/data", "/srv/data/Vantry")]
    [InlineData(null, "/.local/share/Vantry")]
    public void On_linux_the_data_folder_is_where_xdg_puts_it(string? dataHome, string ending)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems have places of their own.");

        // The environment is the whole process's, but no other test here reads this variable.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);

        Assert.EndsWith(ending, DataFolder.UsualPlace("Vantry"));
    }
}
