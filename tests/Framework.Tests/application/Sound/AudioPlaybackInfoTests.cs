/*
 * Checks how sound addresses are shared and released by AudioPlaybackInfoManager, and how
 * RandomAudioPlaybackInfo picks among its clips. The cache counts requests per address over a
 * single asset reference, so the tests compare its behaviour with the asset store's own counts.
 * The random sound holds references of its own to its clips and gives them back when it is
 * unloaded.
 */
using TarnRuntime.Manager.Sound;

namespace Framework.Tests.Sound;

public sealed class AudioPlaybackInfoTests : IDisposable
{
    private const string Shot = "shot.asset";

    private readonly AudioPlaybackInfoManager _cache = new();

    /// <summary>
    /// The second clip takes its layers from the first, and the random sound lists both by address.
    /// </summary>
    private readonly ContentStage _stage = new(
        ("a.wav.yaml", "layers: { hiss: { wave: noise, decay: 0.01 } }"),
        ("b.wav.yaml", "extends: a.wav"),
        ("shot.asset.yaml", "{ type: RandomAudioPlaybackInfo, SoundFiles: [a.wav, b.wav] }")
    );

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Requests_share_one_load_which_goes_with_the_last_release()
    {
        var both = _stage.Await(Task.WhenAll(_cache.GetAudioClip(Shot), _cache.GetAudioClip(Shot)));
        Assert.NotNull(both[0]);
        Assert.Same(both[0], both[1]);

        // Two requests need two releases. The asset keeps its reference after the first and loses
        // it with the second.
        _cache.Release(Shot);
        Assert.Equal(1, _stage.Assets.ReferencesTo(Shot));
        _cache.Release(Shot);
        Assert.Equal(0, _stage.Assets.ReferencesTo(Shot));
    }

    [Fact]
    public void DecreaseRef_forgets_an_address_that_is_still_in_use()
    {
        _stage.Await(Task.WhenAll(_cache.GetAudioClip(Shot), _cache.GetAudioClip(Shot)));

        // Drops the cache entry without releasing the asset. The next request therefore loads
        // again, and the store counts 2.
        _cache.DecreaseRef(Shot);
        _stage.Await(_cache.GetAudioClip(Shot));

        Assert.Equal(2, _stage.Assets.ReferencesTo(Shot));
    }

    [Fact]
    public void A_failed_load_ends_every_request_with_none() =>
        Assert.All(_stage.Await(Task.WhenAll(_cache.GetAudioClip("gone"), _cache.GetAudioClip("gone"))), Assert.Null);

    [Fact]
    public void A_random_sound_draws_each_of_its_clips_and_holds_them_until_it_is_unloaded()
    {
        var info = _stage.Load<RandomAudioPlaybackInfo>(Shot);
        // The query is lazy, so the twenty draws take place when the assertion below enumerates
        // it. If both clips are equally likely, the chance of missing one is about 1 in 500,000.
        var drawn = Enumerable.Range(0, 20).Select(_ => _stage.Await(info.GetAudioClip())!.Name);
        Assert.Equal(["a", "b"], drawn.Distinct().Order());
        // However often a clip is drawn, the sound holds a single reference to it.
        Assert.Equal(1, _stage.Assets.ReferencesTo("a.wav"));

        _stage.Assets.Release(info);
        // Releasing the sound is not enough to free its clips. They go when the sound itself is
        // unloaded here.
        _stage.Assets.UnloadUnreferenced();

        Assert.Equal(0, _stage.Assets.OutstandingReferences);
    }

    [Fact]
    public void A_random_sound_without_clips_fails()
    {
        var info = _stage.Load<RandomAudioPlaybackInfo>(Shot);

        // Empties the list after loading, so the draw has nothing to choose from. It logs the
        // error and then throws.
        info.SetSoundFilesList([]);

        Assert.Throws<ArgumentOutOfRangeException>(() => _stage.Await(info.GetAudioClip()));
        Assert.Equal(["No Soundfiles provided. RandomAudioPlaybackInfo:shot"], _stage.TakeErrors());
    }
}
