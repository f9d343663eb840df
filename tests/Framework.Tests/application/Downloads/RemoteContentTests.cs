/*
 * Tests content end to end: a small project is baked, its remote bundles are served by a loopback
 * server, and assets are loaded through the downloader and its cache. The constructor bakes before
 * the server starts, and each test then calls Start for a running stage. Tests steer the server
 * through _misbehave, and fall back on Serve when it is null. All stages of one test share the
 * same data folder, so a second stage finds what the first one cached.
 */
using System.IO.Compression;
using Keel.Rendering;
using TarnRuntime.Application.Manager.Resource;

namespace Framework.Tests.Downloads;

public sealed class RemoteContentTests : IDisposable
{
    private readonly TempFolder _data = new();
    /// <summary>
    /// The story and card bundles are remote, while intro_vids is not and therefore ships with the
    /// baked content.
    /// </summary>
    private readonly ContentFixture _content = new(
        (
            "settings.yaml",
            """
            server: RD.Url
            labels: { story: [story/], all: [story/, cards/] }
            bundles: { story: { remote: true }, card: { remote: true }, intro_vids: }
            delivery:
              bundleProvider: CustomAssetBundleProvider
              assetProvider: CustomBundledAssetProvider
              bundleOptions: CustomAssetBundleRequestOptions
            """
        ),
        ("story/one.prefab.yaml", "tag: Once upon a tide"),
        ("story/art/hero.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 4" width="8" height="4"/>"""),
        ("cards/ace.prefab.yaml", "labels: [card]"),
        ("intro.prefab.yaml", "{ labels: [intro_vids], tag: Intro }")
    );

    private readonly LoopbackServer _server;
    private Action<LoopbackServer.Exchange>? _misbehave;

    public RemoteContentTests()
    {
        _content.BakeCleanly();
        // The field is read anew for each request, so a test can break or mend the server while a
        // stage is running.
        _server = new LoopbackServer(request => (_misbehave ?? Serve)(request));
    }

    private static CustomAssetBundleDownloader Downloader => CustomAssetBundleDownloader.Instance;

    /// <summary>
    /// Single throws unless exactly one story bundle exists, so a stale bundle from an earlier bake
    /// would be noticed here.
    /// </summary>
    private string StoryBundle => Directory.GetFiles($"{_content.Options.Remote}/bundles", "story_*").Single();

    private long StorySize => new FileInfo(StoryBundle).Length;

    /// <summary>
    /// The cache repeats the server's bundles folder and file name below the downloader's
    /// destination folder.
    /// </summary>
    private string CachedStory => $"{Downloader.DestinationFolder}/bundles/{Path.GetFileName(StoryBundle)}";

    [Fact]
    public void An_asset_loads_out_of_a_downloaded_bundle_and_then_from_the_cache_with_the_server_gone()
    {
        using (var stage = Start())
        {
            // The sum equals the story bundle alone, because the packaged intro bundle needs no
            // download and adds 0.
            Assert.Equal(
                StorySize,
                stage.AwaitWorkers(ResourceDownloader.GetDownloadSizeAsync(["story", "intro_vids"]))
            );
            Assert.Equal("Once upon a tide", stage.AwaitWorkers(LoadStory())!.Root.Tag);
            Assert.Equal(0, stage.AwaitWorkers(ResourceDownloader.GetDownloadSizeAsync(["story"])));
        }
        // Dispose runs again when the test class is torn down, so the server has to accept a
        // second call.
        _server.Dispose();

        using var offline = Start();
        Assert.Equal("Once upon a tide", ResourceLoader.Load<Template>("story/one.prefab")!.Root.Tag);
        // The task is inspected without stepping the stage: with everything cached it must be
        // complete on return.
        Assert.True(ResourceDownloader.DownloadStoryAssetsAsync().IsCompletedSuccessfully);
    }

    [Fact]
    public void The_parts_of_a_bundled_asset_load_by_name_and_all_together()
    {
        using var stage = Start();
        var store = AssetStore.Current;
        var hero = stage.AwaitWorkers(ResourceLoader.LoadAsync<Sprite>("story/art/hero"))!;
        var atlas = hero.Texture.Address;

        // A part is addressed as the asset's address with the part's name in brackets. An unknown
        // name gives null, and loading with parts lists the texture before its sprite.
        Assert.Same(hero, ResourceLoader.Load<Sprite>($"{atlas}[hero]"));
        Assert.Null(ResourceLoader.Load<Sprite>($"{atlas}[villain]"));
        Assert.Equal([hero.Texture, hero], store.LoadWithParts<Asset>(atlas).Select(load => load.Block()));
    }

    /// <summary>
    /// The planted file holds zeros and is one byte too short or too long, so a length check must
    /// reject it in both directions.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_cached_file_of_the_wrong_length_is_downloaded_again(int surplus)
    {
        using var stage = Start();
        Directory.CreateDirectory(Path.GetDirectoryName(CachedStory)!);
        File.WriteAllBytes(CachedStory, new byte[StorySize + surplus]);

        Assert.NotNull(stage.AwaitWorkers(LoadStory()));
        Assert.Equal(File.ReadAllBytes(StoryBundle), File.ReadAllBytes(CachedStory));
    }

    /// <summary>
    /// The 404 fails in transfer, while the 200 arrives in full but its three bytes are no bundle,
    /// hence the two different reasons. The load after the server mends shows that a failure is not
    /// remembered.
    /// </summary>
    [Theory]
    [InlineData(404, "Download error in AssetBundleProvider: '")]
    [InlineData(200, "Invalid path in AssetBundleProvider: '")]
    public void A_bundle_that_does_not_arrive_whole_fails_its_asset_until_the_server_mends(int status, string reason)
    {
        using var stage = Start();
        _misbehave = request => request.Reply([1, 2, 3], status: status);

        Assert.Null(stage.AwaitWorkers(LoadStory()));
        var error = Assert.Single(stage.TakeErrors());
        Assert.Contains("Unable to load dependent bundle from location story/one.prefab", error);
        Assert.Contains($"{reason}{_server.Url}/bundles/", error);
        Assert.Contains(stage.Log, line => line.Text.StartsWith("Releasing null asset bundle from location RD.Url/"));

        _misbehave = null;
        Assert.NotNull(stage.AwaitWorkers(LoadStory()));
    }

    [Fact]
    public void A_blocking_load_gives_up_on_a_bundle_that_has_yet_to_be_downloaded()
    {
        using var stage = Start();

        Assert.Null(ResourceLoader.Load<Template>("story/one.prefab"));

        // The abandoned load must give back its references, or the bundle would stay held for
        // good.
        Assert.Equal(0, AssetStore.Current.OutstandingReferences);
        Assert.NotNull(stage.AwaitWorkers(LoadStory()));
        // The blocking attempt and the later load together cost one request, so giving up does not
        // cause a second download.
        Assert.Single(_server.Requests);
    }

    /// <summary>
    /// The server holds its answer for 1.5 seconds, so one report falls due after the first second,
    /// with share 0. The reply then brings the closing report with share 1. When paused, neither is
    /// made.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bulk_download_fills_the_cache_and_reports_each_second_unless_reporting_is_paused(bool paused)
    {
        using var stage = Start();
        // The request is swallowed but stays in the server's list, from which it is answered
        // further down.
        _misbehave = _ => { };
        ResourceDownloader.PauseProgressReporting = paused;
        var reports = new List<(float, long, long)>();

        var download = ResourceDownloader.DownloadStoryAssetsAsync(
            (share, done, all) => reports.Add((share, done, all))
        );
        stage.RunUntilWorkers(() => _server.Requests.Count == 1);
        stage.Run(1.5f);
        Serve(_server.Requests[0]);
        stage.RunUntilWorkers(() => Downloader.ToString().EndsWith("_activeRequests: 0"));

        Assert.Equal(new DownloadResult(true, null), stage.Await(download));
        Assert.Equal(paused ? [] : [(0f, 0, StorySize), (1f, StorySize, StorySize)], reports);
        // A bulk download only fills the cache and must hold no bundle afterwards. The blocking
        // load that follows works because the file is now on disk.
        Assert.Equal(0, AssetStore.Current.OutstandingReferences);
        Assert.NotNull(ResourceLoader.Load<Template>("story/one.prefab"));
    }

    [Fact]
    public void A_failed_bulk_download_asks_whether_to_start_over_and_then_says_why_it_failed()
    {
        using var stage = Start();
        _misbehave = request => request.Drop([1, 2]);
        var asked = 0;
        // The first failure is answered with true and the second with false, which gives two
        // attempts in all.
        ResourceDownloader.OnDownloadErrorAsync += _ => Task.FromResult(++asked < 2);

        var download = ResourceDownloader.DownloadAllCardAssetsAsync();
        // Started while the first is under way, this one adds neither a request nor a question to
        // the counts, and fails along with it.
        var overlapping = ResourceDownloader.DownloadAllCardAssetsAsync();
        stage.RunUntilWorkers(() => asked >= 2);

        var (succeeded, failure) = stage.Await(download);
        Assert.Equal((false, 2, 2), (succeeded, asked, _server.Requests.Count));
        Assert.False(stage.Await(overlapping).Succeeded);
        Assert.StartsWith("Download error in AssetBundleProvider", failure!.Message);
    }

    [Fact]
    public void A_bundle_that_is_wanted_for_use_overtakes_the_bulk_download_that_queued_it()
    {
        using var stage = Start();
        // Pausing leaves both remote bundles in the queue. The load for use gets past the pause
        // with the story bundle, so the card bundle stays queued and the bulk task remains open.
        ResourceDownloader.PauseDownloads = true;
        var download = ResourceDownloader.DownloadAllAssetsAsync("EN", "EN");
        stage.Step(3);

        Assert.NotNull(stage.AwaitWorkers(LoadStory()));

        Assert.Contains("story_", Assert.Single(_server.Requests).Path);
        Assert.Equal(("_queuedRequests: 1\n_activeRequests: 0", false), (Downloader.ToString(), download.IsCompleted));
    }

    [Fact]
    public void The_total_size_is_that_of_the_servers_latest_catalogue_whose_assets_then_load()
    {
        using var stage = Start();
        // Makes the stage load from the first bake's catalogue before the second bake adds an
        // asset, so the newer catalogue has to be fetched from the server.
        ResourceLoader.Load<Template>("intro.prefab");
        _content.Write("story/two.prefab.yaml", "tag: The sequel");
        _content.BakeCleanly();

        var size = stage.AwaitWorkers(ResourceDownloader.GetTotalDownloadSizeAsync("en", "en"));

        // Nothing remote has been cached yet, so the total must equal the sizes of all bundles on
        // the server.
        Assert.Equal(new DirectoryInfo($"{_content.Options.Remote}/bundles").GetFiles().Sum(file => file.Length), size);
        Assert.Equal(
            "The sequel",
            stage.AwaitWorkers(ResourceLoader.LoadAsync<Template>("story/two.prefab"))!.Root.Tag
        );
    }

    /// <summary>
    /// Without a server the token stays as it is. Otherwise each occurrence is replaced by the
    /// server's text unchanged, so a trailing slash there gives a double slash, and an id without
    /// the token is left alone.
    /// </summary>
    [Theory]
    [InlineData(null, "RD.Url/a/RD.Url", "RD.Url/a/RD.Url")]
    [InlineData("http://sea/", "RD.Url/a/RD.Url", "http://sea//a/http://sea/")]
    [InlineData("http://sea", "local/a", "local/a")]
    public void The_token_in_a_location_stands_for_the_server(string? server, string id, string resolved)
    {
        using var stage = Start();
        ResourceDownloader.CdnUrl = server;

        Assert.Equal(resolved, AssetStore.Current.Resolve(new AssetLocation(id, id, new CustomAssetBundleProvider())));
    }

    /// <summary>
    /// The first row has no server to take a relative path from. The second climbs out of the cache
    /// folder, and the third goes down one level and up two, ending in a neighbouring folder.
    /// </summary>
    [Theory]
    [InlineData(null, "http://sea/a.zip")]
    [InlineData("http://sea", "http://sea/../a.zip")]
    [InlineData("http://sea", "http://sea/deep/../../Linux2/a.zip")]
    public void A_location_without_a_place_inside_the_cache_is_refused(string? server, string id)
    {
        using var stage = Start();
        ResourceDownloader.CdnUrl = server;
        var location = new AssetLocation(id, id, new CustomAssetBundleProvider());

        Assert.ThrowsAny<ArgumentException>(() => new CustomAssetBundleRequestOptions().ComputeSize(location, null));
        Assert.EndsWith($"TransformToFilePath: {id}", Assert.Single(stage.TakeErrors()));
    }

    [Theory]
    [InlineData(27, true)]
    [InlineData(28, false)]
    public void On_old_android_a_packaged_video_bundle_is_copied_out_once(int apiLevel, bool copied)
    {
        // The zip holds the bundles at its root, without a folder name, which is why the address
        // below needs only the file name after "!/".
        var package = $"{_data.Path}/game.apk";
        ZipFile.CreateFromDirectory($"{_content.Options.Baked}/bundles", package);

        Assert.Equal("Intro", LoadIntro());
        // With the package gone, the second load can succeed only from a copy made by the first.
        // API level 27 makes that copy; level 28 reads from the package and fails.
        File.Delete(package);
        Assert.Equal(copied ? "Intro" : null, LoadIntro());

        string? LoadIntro()
        {
            // Only bundle locations are redirected into the package; others keep their id.
            using var stage = Start(new Device { Platform = Platform.Android, Android = new OldPhone(apiLevel) });
            AssetStore.Current.ResolvingLocation += location =>
                location.Data is BundleOptions ? $"jar:file://{package}!/{Path.GetFileName(location.Id)}" : location.Id;
            var intro = stage.AwaitWorkers(ResourceLoader.LoadAsync<Template>("intro.prefab"));
            Assert.Equal(intro is null ? 1 : 0, stage.TakeErrors().Count);
            return intro?.Root.Tag;
        }
    }

    /// <summary>
    /// The server goes first, since it reads its replies from the content folder that is deleted
    /// next.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        _content.Dispose();
        _data.Dispose();
    }

    private static Task<Template?> LoadStory() => ResourceLoader.LoadAsync<Template>("story/one.prefab");

    /// <summary>
    /// The device is replaced before initialisation so that loading is set up for it, and null
    /// keeps the current one. The caller disposes the stage, and may then start another on the same
    /// content and cache.
    /// </summary>
    private Stage Start(Device? device = null)
    {
        var stage = new Stage(_content.Options.Baked, _data.Path);
        Device.Current = device ?? Device.Current;
        stage.Await(ResourceLoader.InitializeAsync());
        ResourceDownloader.CdnUrl = _server.Url;
        return stage;
    }

    private void Serve(LoopbackServer.Exchange request) =>
        request.Reply(File.ReadAllBytes(_content.Options.Remote + request.Path));

    private sealed class OldPhone(int apiLevel) : IAndroidRuntime
    {
        /// <summary>
        /// Answers just the API level query and throws on other reads, so an unexpected lookup
        /// fails loudly.
        /// </summary>
        public int ReadStaticInt(string className, string field, string signature) =>
            (className, field, signature) == ("android/os/Build$VERSION", "SDK_INT", "I")
                ? apiLevel
                : throw new MissingFieldException(className, field);
    }
}
