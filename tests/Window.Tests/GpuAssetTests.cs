namespace Window.Tests;

public sealed class GpuAssetTests : IDisposable
{
    private readonly WindowStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_template_is_on_the_gpu_from_its_load_until_its_release()
    {
        _stage.Shoot();
        var before = _stage.Host.GpuObjectCount;

        var template = _stage.Load<Template>("models/snapper.model");
        _stage.Shoot();
        var loaded = _stage.Host.GpuObjectCount;
        var instance = template.Instantiate();
        _stage.Camera.Background = Color.White;
        Quality.Level = 0;
        Assert.NotEqual(Color.White, _stage.Shoot().ColorAt(320, 200));
        Assert.True(loaded > before);
        Assert.Equal(loaded, _stage.Host.GpuObjectCount);

        instance.DestroyNow();
        _stage.Assets.Release(template);
        _stage.Assets.UnloadUnreferenced();

        Assert.Equal(before, _stage.Host.GpuObjectCount);
    }

    [Fact]
    public void A_render_texture_gives_its_memory_back_when_released()
    {
        var texture = _stage.Camera.TargetTexture = new RenderTexture(64, 64);
        _stage.Shoot();
        Assert.NotEqual(0, _stage.Host.GpuObjectCount);

        _stage.Camera.TargetTexture = null;
        texture.Release();

        Assert.Equal(0, _stage.Host.GpuObjectCount);
    }

    [Fact]
    public void Every_shader_of_the_game_compiles()
    {
        var shaders = _stage.Assets.Catalogue.Assets.Where(asset => asset.Type == typeof(Shader)).ToList();
        foreach (var shader in shaders)
            _stage.AddSquare(Color.White, Vector3.Zero).Material!.Shader = _stage.Load<Shader>(shader.Key);

        _stage.Shoot();

        Assert.Empty(_stage.TakeErrors());
        Assert.InRange(_stage.Host.Statistics.DrawCalls, Math.Max(1, shaders.Count), int.MaxValue);
    }
}
