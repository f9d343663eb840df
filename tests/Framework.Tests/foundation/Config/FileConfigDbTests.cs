/*
 * Tests the settings stores, mainly FileConfigDb: what values come back as, the exact text in the
 * file, and what happens when the file is damaged, locked or cannot be written. A restart is
 * played by calling Open again, which builds a new store on the same path and so has to read the
 * file. SettingsFile gives the tests the inner text of an encrypted file. Almost every test starts
 * a Stage first, since the path is looked up in the data folder of the moment.
 */
using TarnRuntime.Config;

namespace Framework.Tests.Config;

public sealed class FileConfigDbTests
{
    /// <summary>
    /// Worked out anew on each use, because a value kept in a static field would outlive the data
    /// folder of the test that first asked for it.
    /// </summary>
    private static string FilePath => DataFolder.PathOf("store");

    private static FileConfigDb Open(bool encrypted = true) => new(FilePath, encrypted);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Values_survive_a_restart_and_convert_on_the_way_out(bool encrypted)
    {
        using var stage = new Stage();
        var store = Open(encrypted);
        Assert.Equal(7, store.GetInt("int", 7));
        // Reading a missing key gives the default without storing it, so no file appears.
        Assert.False(File.Exists(FilePath));

        store.SetBool("bool", true);
        store.SetInt("int", 5);
        store.SetLong("long", long.MaxValue);
        store.SetFloat("tenth", 0.1f);
        store.SetFloat("half", 2.5f);
        store.SetFloat("nan", float.NaN);
        store.SetString("digits", "12");
        store.SetString("none", null);
        store = Open(encrypted);

        Assert.True(store.GetBool("bool"));
        Assert.Equal((5, 5L, "5"), (store.GetInt("int"), store.GetLong("int"), store.GetString("int")));
        Assert.Equal(long.MaxValue, store.GetLong("long"));
        // A number too large for the type asked for throws instead of being cut down or replaced
        // by the default.
        Assert.Throws<OverflowException>(() => store.GetInt("long"));
        Assert.Equal((0.1f, float.NaN), (store.GetFloat("tenth"), store.GetFloat("nan")));
        Assert.Equal((2, 12), (store.GetInt("half"), store.GetInt("digits")));
        // A null that was stored counts as present: it reads as an empty string or 0, and the
        // defaults passed here are not used.
        Assert.Equal(("", 0), (store.GetString("none", "default"), store.GetInt("none", 9)));
    }

    [Fact]
    public void A_list_is_held_itself_until_a_restart_and_made_anew_after_it()
    {
        using var stage = new Stage();
        List<int> list = [1, 2];
        List<int> fallback = [9];
        var store = Open();
        store.SetCollection("list", list);
        store.SetInt("number", 3);

        // Before a restart the store hands out the very list it was given, so changes to that list
        // show through. A value of another type gives the fallback, and that includes an array
        // asked for where a List is held.
        Assert.Same(list, store.GetCollection("list", fallback));
        Assert.Same(fallback, store.GetCollection("number", fallback));
        Assert.Empty(store.GetCollection<int[]>("list", []));

        store = Open();
        Assert.Equal(list, store.GetCollection("list", fallback));
        // After the restart each read builds a new list, so changing one that was read does not
        // change the next.
        Assert.NotSame(store.GetCollection("list", fallback), store.GetCollection("list", fallback));
    }

    [Fact]
    public void The_inner_text_is_compact_ordered_and_barely_escaped_also_after_a_reload()
    {
        using var stage = new Stage();
        var store = Open();
        store.SetInt("first", 0);
        store.SetFloat("one", 1);
        store.SetFloat("huge", 1e20f);
        store.SetString("text", "é<+>🐙\"\\\n\u0001");
        store.SetCollection<List<float>>("list", [1, 2.5f]);

        // Changing a value through a reopened store makes it write everything again. The text
        // checked below therefore also shows that whole floats keep their ".0" and keys their
        // order after loading.
        Open().SetInt("first", 1);

        Assert.Equal(
            """{"first":1,"one":1.0,"huge":1.0E+20,"text":"é<+>🐙\"\\\n\u0001","list":[1.0,2.5]}""",
            SettingsFile.Read(FilePath)
        );
    }

    [Fact]
    public void A_plain_file_holds_the_inner_text_as_its_only_member()
    {
        using var stage = new Stage();
        var store = Open(encrypted: false);

        store.SetBool("AutoAimActivated", true);
        store.SetCollection<int[]>("CompletedMissions", [1, 2]);

        // Comparing raw bytes also rules out a byte order mark or a line break at the end.
        Assert.Equal(
            """{"2":"{\"AutoAimActivated\":true,\"CompletedMissions\":[1,2]}"}"""u8,
            File.ReadAllBytes(FilePath)
        );
    }

    [Fact]
    public void A_file_made_by_other_code_loads_and_is_written_back_byte_for_byte()
    {
        using var stage = new Stage();
        SettingsFile.Write(FilePath, """{"Graphics":2,"CompletedMissions":[1,2]}""");
        var original = File.ReadAllBytes(FilePath);

        var store = Open();
        // The value set is the one just read, so the file must keep its exact bytes. If the set
        // writes, key order, spacing and encryption must all come out the same again.
        store.SetInt("Graphics", store.GetInt("Graphics"));

        Assert.Equal([1, 2], store.GetCollection<int[]>("CompletedMissions", []));
        Assert.Equal(original, File.ReadAllBytes(FilePath));
    }

    /// <summary>
    /// The cases run from broken JSON and a wrong outermost kind to members that are missing, of
    /// the wrong type or not base 64. All are treated alike: the file is set aside unchanged, one
    /// warning is logged and the store stays usable.
    /// </summary>
    [Theory]
    [InlineData("""{"2":"AAAA""")]
    [InlineData("[1]")]
    [InlineData("""{"2":"AAAA"}""")]
    [InlineData("""{"1":"AAAAAAAAAAAAAAAAAAAAAA=="}""")]
    [InlineData("""{"2":5,"1":"AAAAAAAAAAAAAAAAAAAAAA=="}""")]
    [InlineData("""{"2":"not base 64","1":"AAAAAAAAAAAAAAAAAAAAAA=="}""")]
    [InlineData("""{"2":"AAAA","1":"AAAAAAAAAAAAAAAAAAAAAA=="}""")]
    [InlineData("""{"2":"\ud800","1":null}""")]
    public void A_damaged_file_is_kept_beside_earlier_ones_and_the_store_starts_empty(string text)
    {
        using var stage = new Stage();
        // The first name is taken, so the damaged file has to move on to number 2 and must not
        // overwrite the earlier one.
        File.WriteAllText($"{FilePath}.damaged-1", "earlier");
        File.WriteAllText(FilePath, text);

        Open().SetInt("fresh", 1);

        Assert.Equal("""{"fresh":1}""", SettingsFile.Read(FilePath));
        Assert.Equal("earlier", File.ReadAllText($"{FilePath}.damaged-1"));
        Assert.Equal(text, File.ReadAllText($"{FilePath}.damaged-2"));
        Assert.Equal(Severity.Warning, Assert.Single(stage.Log).Severity);
    }

    // Flipping bit 5 turns a letter of the base 64 into another letter, so that what is decrypted changes, and a brace
    // into a bracket.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.3, false)]
    [InlineData(0.6, false)]
    [InlineData(1, false)]
    [InlineData(0.5, true)]
    public void A_real_save_that_is_flipped_or_cut_is_kept_beside_and_the_store_starts_empty(double at, bool cut)
    {
        using var stage = new Stage();
        Open().SetInt("stars", 21);
        var bytes = File.ReadAllBytes(FilePath);
        // Scaling by the length less one makes 1 mean the last byte, which stays within the array.
        var index = (int)(at * (bytes.Length - 1));
        if (cut)
            bytes = bytes[..index];
        else
            bytes[index] ^= 0x20;
        File.WriteAllBytes(FilePath, bytes);

        Assert.Equal(0, Open().GetInt("stars"));
        Assert.Equal(bytes, File.ReadAllBytes($"{FilePath}.damaged-1"));
        Assert.Equal(Severity.Warning, Assert.Single(stage.Log).Severity);
    }

    [Fact]
    public void A_file_from_another_path_is_kept_and_reads_again_once_it_is_back()
    {
        using var stage = new Stage();
        var home = DataFolder.PathOf("home");
        new FileConfigDb(home, true).SetInt("stars", 21);
        // An encrypted file can be read only under the path it was written for, so after the move
        // it counts as damaged. It is set aside with its bytes intact, which is why moving it back
        // is enough to read it again.
        File.Move(home, FilePath);

        Assert.Equal(0, Open().GetInt("stars"));

        File.Move($"{FilePath}.damaged-1", home);
        Assert.Equal(21, new FileConfigDb(home, true).GetInt("stars"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    public void A_file_with_nothing_in_it_is_not_damaged(string text)
    {
        using var stage = new Stage();
        File.WriteAllText(FilePath, text);

        Open().SetInt("fresh", 1);

        // The store's own file is the only one, so nothing was set aside.
        Assert.Equal([FilePath], Directory.GetFiles(DataFolder.Current));
        Assert.Empty(stage.Log);
    }

    [Fact]
    public void A_file_that_cannot_be_read_just_now_is_left_alone()
    {
        using var stage = new Stage();
        Open().SetInt("stars", 21);

        // A lock may pass, so opening has to throw. If the store took the file for damaged or
        // empty, the next set could replace the saved value.
        using (File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.None))
            Assert.Throws<IOException>(() => Open());

        Assert.Equal(21, Open().GetInt("stars"));
    }

    [Fact]
    public void A_failed_write_throws_leaves_no_draft_and_keeps_the_value_for_the_next()
    {
        using var stage = new Stage();
        var store = Open();
        // A directory in the file's place makes the write fail. The store was opened before, so
        // loading is not affected.
        Directory.CreateDirectory(FilePath);

        Assert.True(Record.Exception(() => store.SetInt("stars", 3))?.IsFileError());
        Assert.Empty(Directory.GetFiles(DataFolder.Current));

        Directory.Delete(FilePath);
        // Setting another key writes the whole store, including the value whose own write failed.
        store.SetBool("later", true);
        Assert.Equal(3, Open().GetInt("stars"));
    }

    [Fact]
    public void Sets_made_together_reach_the_file_only_at_the_end()
    {
        using var stage = new Stage();
        var store = Open();

        store.SetTogether(() =>
        {
            store.SetInt("a", 1);
            store.SetTogether(() => store.SetInt("b", 2));
            // The inner group has already ended here, and still nothing is written: only the end
            // of the outermost one saves.
            Assert.False(File.Exists(FilePath));
        });

        Assert.Equal("""{"a":1,"b":2}""", SettingsFile.Read(FilePath));
    }

    [Fact]
    public void A_store_without_a_path_takes_nothing()
    {
        var store = new FileConfigDb("", true);

        store.SetInt("a", 1);

        Assert.False(store.Load());
        // The set does not fail, but it is not kept in memory either, so the read gives its
        // default of 4 and not 1.
        Assert.Equal(4, store.GetInt("a", 4));
    }

    [Fact]
    public void The_preference_store_keeps_each_type_between_runs()
    {
        using var folder = new TempFolder();
        var store = new PlayerPrefConfigDb();
        // The same store object serves both runs, and only the stage is replaced. The folder is
        // declared first, so it is disposed last, after the second stage.
        using (new Stage(dataFolder: folder.Path))
        {
            store.SetBool("bool", false);
            store.SetInt("int", 2);
            store.SetFloat("float", 0.1f);
            store.SetString("text", "ahoy");
        }

        using var stage = new Stage(dataFolder: folder.Path);
        // A stored false wins over a default of true, an int of 2 does not read as true, and a
        // missing key gives the default.
        Assert.Equal(
            (false, false, true),
            (store.GetBool("bool", true), store.GetBool("int"), store.GetBool("absent", true))
        );
        Assert.Equal((2, 0.1f, "ahoy"), (store.GetInt("int"), store.GetFloat("float"), store.GetString("text")));
        // Text asked for as a number gives the default here.
        Assert.Equal(-1, store.GetInt("text", -1));
    }
}
