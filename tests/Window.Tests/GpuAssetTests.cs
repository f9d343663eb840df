/*
 * Checks what assets cost and how they look on the GPU, in a window that is really drawn. Two
 * tests follow the host's count of GPU objects around a load or a release, one draws a square with
 * each shader of the catalogue, and one compares two pictures byte by byte. Shoot matters for more
 * than its picture, as it draws the frame in which shaders and textures are put to use.
 */
using System.Text.Json;
using Keel.Desktop;
using Keel.Ui;
using static Window.Tests.WindowStage;

namespace Window.Tests;

public sealed class GpuAssetTests : IDisposable
{
    private readonly WindowStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_template_is_on_the_gpu_from_its_load_until_its_release()
    {
        // A first frame makes what drawing itself needs, so that the count before the load is a
        // fair base.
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
        // The second thread lets go of its own copies as the next drawing begins.
        _stage.Shoot();

        Assert.Equal(before, _stage.Host.GpuObjectCount);
    }

    [Fact]
    public void A_render_texture_gives_its_memory_back_when_released()
    {
        var texture = _stage.Camera.TargetTexture = new RenderTexture(64, 64);
        _stage.Shoot();
        Assert.NotEqual(0, _stage.Host.GpuObjectCount);

        _stage.Camera.TargetTexture = null;
        // No frame is drawn after this, so the release itself must bring the count back to 0.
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
        // At least one draw call a shader shows that none was passed over, and the 1 fails the
        // test when the catalogue yields no shader.
        Assert.InRange(_stage.Host.Statistics.DrawCalls, Math.Max(1, shaders.Count), int.MaxValue);
    }

    [Theory]
    [InlineData("environment/clouds.texture", 1f)]
    [InlineData("environment/clouds.texture", 0.3f)]
    [InlineData("ui/glows/sprites.atlas", 0.3f)]
    public void A_picture_unpacked_as_it_is_read_looks_as_one_unpacked_as_it_is_handed_over(string address, float scale)
    {
        // Read by the store's workers, the one is unpacked whole there; read here, the other only as the GPU takes it.
        var loaded = _stage.Load<Texture>(address);
        var location = _stage.Assets.Catalogue.Find(address)!;
        var file = File.ReadAllBytes(Path.Combine(Engine.Current.Options.ContentFolder!, location.Id));
        // Both get the same repeats and mipmaps, or the pictures could differ for reasons other
        // than the unpacking.
        var details = JsonSerializer.SerializeToElement(new { repeats = loaded.Repeats, mipmaps = loaded.HasMipmaps });
        var read = Texture.Read(new AssetSource(address, file, Details: details));
        Assert.True(_stage.Host.Unpacker.Holds(loaded));
        Assert.False(_stage.Host.Unpacker.Holds(read));

        // Shrunk, the smaller copies are drawn.
        var image = AddGraphic(new UiRawImage(), AddCanvas(), 300);
        // The image is 300 wide, so a texture of 1000 at 0.3 gets a scale of 1 and covers 300
        // pixels.
        image.Transform.LocalScale = new Vector3(scale * loaded.Width / 300, scale * loaded.Height / 300, 1);
        Texture Shown(Texture texture)
        {
            image.Texture = texture;
            return _stage.Shoot();
        }

        var (unpacked, streamed) = (Shown(loaded), Shown(read));
        // Reads the first of each pixel's four bytes. Two black pictures would be equal too, so
        // some red above 32 is asked for.
        Assert.Contains(unpacked.Pixels.ToArray().Where((_, at) => at % 4 == 0), red => red > 32);
        Assert.Equal(streamed.Pixels.ToArray(), unpacked.Pixels.ToArray());
    }
}
