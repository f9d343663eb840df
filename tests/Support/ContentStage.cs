namespace Keel.Testing;

/// <summary>A stage on baked content.</summary>
public class ContentStage : Stage
{
    private readonly ContentFixture? _fixture;

    /// <summary>Bakes the files, given as paths and texts, and starts on the result.</summary>
    public ContentStage(params (string Path, string Text)[] files)
        : this(new ContentFixture(files)) { }

    /// <summary>Bakes the fixture and starts on the result; the fixture goes with the stage.</summary>
    public ContentStage(ContentFixture fixture, string? dataFolder = null)
        : base(fixture.BakeCleanly(), dataFolder) => _fixture = fixture;

    protected ContentStage(string? dataFolder, int seed)
        : base(EngineOptions.InstalledContent, dataFolder, seed) { }

    public AssetStore Assets => AssetStore.Current;

    /// <summary>A stage on the game's own content, for a project that references content/Content.csproj.</summary>
    public static ContentStage OfGame(string? dataFolder = null, int seed = 1) => new(dataFolder, seed);

    /// <summary>Loads an asset that must exist, without running a frame.</summary>
    public T Load<T>(string address)
        where T : Asset => Assets.Require<T>(address);

    public SceneObject Instantiate(string address, Transform? parent = null) =>
        Load<Template>(address).Instantiate(parent);

    /// <summary>From now on the asset's file cannot be found.</summary>
    public void Mislay(string address) =>
        Assets.ResolvingLocation += location => location.Key == address ? "mislaid" : location.Id;

    public override void Dispose()
    {
        GC.SuppressFinalize(this);
        using (_fixture)
            base.Dispose();
    }
}
