/*
 * Covers the text, token, file, compression and installation id helpers, each by a round trip or
 * by exact output. Tests of code that logs or touches the data folder open a Stage, which collects
 * the log and supplies the folder. Failure is checked as closely as success: which exception comes
 * out, what was logged before it and what state is left behind.
 */
using System.IO.Compression;
using System.Text;
using TarnRuntime.Util;

namespace Framework.Tests.Util;

public sealed class TextAndFileTests
{
    [Fact]
    public void Each_parser_takes_its_own_spellings()
    {
        Assert.Equal(-42, StringUtil.ParseInt(" -42 "));
        Assert.Equal(1000f, StringUtil.ParseFloat("1e3"));
        // Only the long parser is shown to take grouping commas, a fraction of zero and a trailing
        // minus. A fraction other than zero is refused, as the "5.5" case below shows.
        Assert.Equal([1000L, 5L, -7L], new[] { "1,000", "5.0", "7-" }.Select(StringUtil.ParseLong));
        Assert.Equal([1, 2, 3], StringUtil.SplitStringIntoIntegerList("1,2,3", ','));
        // Empty text means no numbers at all, whereas an empty piece between separators, as in
        // "1;;3", is an error.
        Assert.Empty(StringUtil.SplitIntoFloatArray("", ','));
        Assert.Equal(["a", "", "b"], StringUtil.SplitIntoStringArray("a--;b", ["--", ";"]));
    }

    [Theory]
    [InlineData(" 4.2", "integer", " 4.2")]
    [InlineData("1;;3", "integer", "")]
    [InlineData("1,5", "float", "1,5")]
    [InlineData("5.5", "long", "5.5")]
    public void A_bad_number_warns_and_then_throws(string text, string kind, string culprit)
    {
        using var stage = new Stage();
        // The splitters get a semicolon, so "1,5" reaches the float parser in one piece and is
        // refused there.
        Action parse = kind switch
        {
            "integer" => () => StringUtil.SplitIntoIntegerArray(text, ';'),
            "float" => () => StringUtil.SplitStringIntoFloatList(text, ';'),
            _ => () => StringUtil.ParseLong(text),
        };

        Assert.Equal($"Failed to parse {culprit} to {kind}", Assert.Throws<InvalidDataException>(parse).Message);
        // The log names the culprit without the kind. Single also makes sure that a bad piece is
        // logged once.
        Assert.EndsWith($"] Failed to parse {culprit}", Assert.Single(stage.Log).Text);
    }

    [Fact]
    public void Formatting_swallows_format_errors_and_no_others()
    {
        Assert.Equal("1 2 3", StringUtil.StringFormat("{0} {1} {2}", 1, 2, 3));
        // With too few arguments the format comes back untouched.
        Assert.Equal("{0} {1}", StringUtil.StringFormat("{0} {1}", 1));
        Assert.Equal(" ", StringUtil.StringFormat(" ", () => "unused"));
        Assert.Null(StringUtil.StringFormat("{0}", function: null));
        // Only a bad format is swallowed. An error from the callback itself has to reach the
        // caller.
        Assert.Throws<IOException>(() => StringUtil.StringFormat("{0}", () => throw new IOException()));
    }

    [Fact]
    public void A_new_token_cancels_the_last_even_when_a_callback_throws()
    {
        var holder = new SimpleToken();
        var first = holder.CreateNewToken().Token;
        var second = holder.CreateNewToken().Token;
        Assert.Equal((true, false), (first.IsCancellationRequested, second.IsCancellationRequested));

        var ran = false;
        second.Register(() => ran = true);
        // Callbacks run last registered first, so the throwing one comes before the one that sets
        // ran. The flag proves that the rest still run.
        second.Register(() => throw new IOException());
        Assert.Throws<AggregateException>(holder.CancelToken);

        Assert.True(ran);
        // A token that cannot be cancelled shows that the holder let go of its source even though
        // cancelling threw.
        Assert.False(holder.Token.CanBeCanceled);
    }

    [Fact]
    public void Files_in_the_data_folder_are_replaced_whole_and_hash_as_their_bytes()
    {
        using var stage = new Stage();
        Assert.Empty(ExternalFileUtil.LoadFromPersistentPath("a/b"));
        Assert.Null(ExternalFileUtil.LoadStringFromPersistentPath("a/b"));
        // The asynchronous save does not create the folder. This has to come before the
        // synchronous save below, which does.
        Assert.Throws<DirectoryNotFoundException>(() =>
            stage.Await(ExternalFileUtil.SaveToPersistentPathAsync("a/b", []))
        );

        ExternalFileUtil.SaveToPersistentPath("a/b", "a longer text");
        // Shorter than the text already there, so a save that wrote over the file without cutting
        // it would leave a tail.
        var save = ExternalFileUtil.SaveToPersistentPathAsync("a/b", [.. "abc"u8]);

        // The write takes real time on a worker, which no number of frames on the manual clock stands for.
        while (!save.IsCompleted)
            stage.Step();

        Assert.Equal("abc", ExternalFileUtil.LoadStringFromPersistentPath("a/b"));
        Assert.Equal(
            "900150983CD24FB0D6963F7D28E17F72",
            Hashing.Md5HashOfFile(ExternalFileUtil.GetPersistentPath("a/b"))
        );
        Assert.Equal(
            "900150983CD24FB0D6963F7D28E17F72",
            Hashing.Md5Hash(ExternalFileUtil.LoadFromPersistentPath("a/b"))
        );
    }

    /// <summary>
    /// Units are steps of 1024 with at most two decimals and no trailing zeros: 5,000,000,000 /
    /// 1024^3 is 4.6566, shown as 4.66.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 B")]
    [InlineData(1024, "1 KB")]
    [InlineData(1536, "1.5 KB")]
    [InlineData(1048576, "1 MB")]
    [InlineData(5_000_000_000, "4.66 GB")]
    public void Sizes_read_in_the_largest_unit(long bytes, string text) =>
        Assert.Equal(text, ExternalFileUtil.GetBytesInString(bytes));

    [Fact]
    public void Compressed_text_is_gzipped_utf16()
    {
        using var stage = new Stage();
        var packed = CompressString.CompressToBytes("héave");

        // Unpacks with the platform's own classes, so that a mistake made alike in packing and
        // unpacking cannot cancel itself out.
        using var reader = new StreamReader(
            new GZipStream(new MemoryStream(packed), CompressionMode.Decompress),
            Encoding.Unicode
        );
        Assert.Equal("héave", reader.ReadToEnd());
        Assert.Equal("héave", CompressString.Decompress(CompressString.Compress("héave")));
        Assert.Equal("héave", CompressString.Decompress(new MemoryStream(packed)));
        // Five characters of two bytes each make 10. Of all the calls above, just one writes to
        // the log.
        Assert.Equal("10", Assert.Single(stage.Log).Text);
    }

    [Fact]
    public void An_installation_keeps_its_id_between_runs()
    {
        using var folder = new TempFolder();

        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", IdOfARun());
        // Each run opens and disposes its own stage on the same folder, so the id can carry over
        // only through what was saved there.
        Assert.Equal(IdOfARun(), IdOfARun());

        string IdOfARun()
        {
            using var stage = new Stage(dataFolder: folder.Path);
            return new AppUid(new DefaultAppUidFileSaver()).GetAppUid();
        }
    }
}
