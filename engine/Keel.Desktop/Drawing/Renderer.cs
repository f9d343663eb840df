using Keel.Ui;
using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>Puts a frame's picture together from its cameras and canvases.</summary>
internal sealed class Renderer : IGraphicsDevice, IDisposable
{
    private readonly Painter _painter;
    private readonly ScenePass _scene;
    private readonly InterfacePass _interface;
    private readonly ScreenPass _effects;
    private readonly GpuTarget _window;
    private readonly List<Camera> _cameras = [];
    private readonly Queue<Texture> _newTextures = [];
    private readonly bool _inSoftware;
    private Func<SharedContext?>? _shareContext;
    private RenderTexture? _world;
    private int _freesAtLastTidy;
    private Scene? _sceneAtLastTidy;
    private readonly Action _showLastPicture;
    private Action? _present;

    /// <param name="gl">The window's context.</param>
    /// <param name="shareContext">Makes a second context for a thread of its own, which a software renderer draws with.</param>
    public Renderer(GL gl, Func<SharedContext?>? shareContext = null)
    {
        (Vendor, Name) = (gl.GetStringS(StringName.Vendor), gl.GetStringS(StringName.Renderer));
        _inSoftware = ((string[])["llvmpipe", "softpipe", "Software", "Basic Render"]).Any(Name.Contains);
        _shareContext = _inSoftware ? shareContext : null;
        _painter = new Painter(gl);
        _scene = new ScenePass(_painter);
        _interface = new InterfacePass(_painter);
        _effects = new ScreenPass(_painter);
        _window = new GpuTarget(gl);
        _showLastPicture = ShowLastPicture;

        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public string Vendor { get; }

    public string Name { get; }

    /// <summary>Both contexts' objects for assets, counted between drawings, when the second thread stands still.</summary>
    public int AssetCount => _painter.Assets.Count + (_scene.Partner?.ObjectCount ?? 0);

    public Unpacker Unpacker => _painter.Assets.Unpacker;

    public DrawStatistics Statistics => _painter.Statistics;

    /// <inheritdoc cref="ScenePass.TrianglesWorthSharing"/>
    public int TrianglesWorthSharing
    {
        get => _scene.TrianglesWorthSharing;
        set => _scene.TrianglesWorthSharing = value;
    }

    /// <summary>Has the slow work for an asset done in the frame that loads it, and not in that which first shows it.</summary>
    public void Prepare(Asset asset)
    {
        if (asset is Texture texture and not RenderTexture)
            _newTextures.Enqueue(texture);
        else if (asset is Template template)
        {
            // Started with the first template, which comes as a scene loads, and not with the window.
            if (_shareContext is not null)
            {
                _scene.Partner = PartnerPass.Open(_shareContext(), _painter.Gl);
                _shareContext = null;
            }
            _scene.Rehearse(template);
            _effects.Rehearse(template);
        }
    }

    /// <summary>Starts the work for an asset that needs no context as soon as a worker has read it. On any thread.</summary>
    public void PrepareOnWorker(object asset)
    {
        if (asset is Texture texture)
            _painter.Assets.Unpacker.Start(texture);
    }

    /// <summary>Left until the drawing, when the pictures of a scene that has just ended have made room.</summary>
    public void UploadNewTextures()
    {
        TidyPartner();
        while (_newTextures.TryDequeue(out var texture))
            if (texture.IsAlive())
                _painter.Assets.Of(texture);
            else
                _painter.Assets.Unpacker.Drop(texture);
    }

    /// <summary>
    /// Draws a picture of the frame. The cameras that draw into textures come first, and the world of the window's first
    /// camera if it goes through a texture of its own. Then <paramref name="present"/> is called to show the last
    /// picture, and the rest is drawn into the window. A software renderer fills those textures meanwhile. A world
    /// whose solids are shared calls it as soon as they are handed over.
    /// </summary>
    public void Draw(Action present)
    {
        _painter.Statistics = default;
        _window.Size = Screen.Size;
        var canvases = UiCanvas.InDrawOrder();
        SortCameras();

        var first = _cameras.FindIndex(camera => camera.TargetTexture is null);
        for (var i = 0; i < (first < 0 ? _cameras.Count : first); i++)
            DrawStack(_cameras[i], canvases);
        _present = present;
        PreparedWorld? ahead = first < 0 ? null : Prepare(_cameras[first], onWindow: true);

        ShowLastPicture();
        try
        {
            if (first < 0)
                DrawNothing();
            else
                for (var i = first; i < _cameras.Count; i++)
                    DrawStack(_cameras[i], canvases, i == first ? ahead : null);
            _interface.Draw(canvases, null, _window);
        }
        finally
        {
            // Before the game's next frame can let go of what they draw.
            _scene.Partner?.SettleRehearsals();
        }
    }

    public void Flush() => _painter.Gl.Flush();

    /// <summary>Calls the frame's present, once.</summary>
    private void ShowLastPicture()
    {
        var present = _present;
        _present = null;
        present?.Invoke();
    }

    public void DrawNothing()
    {
        _window.Bind();
        _window.Clear(Color.Black);
    }

    public void Blit(Texture source, RenderTexture target, Material material, int pass)
    {
        _painter.Assets.TargetOf(target).Bind();
        _effects.Apply(material, source, pass);
    }

    public Texture CaptureScreen() => _window.Read();

    public void Release(RenderTexture texture) => _painter.Assets.Free(texture);

    /// <summary>The passes' own few objects go with the context.</summary>
    public void Dispose()
    {
        _newTextures.Clear();
        _scene.Partner?.Dispose();
        _painter.Dispose();
    }

    /// <summary>
    /// Once assets have gone, the second context lets go of its own objects for them. As a scene ends, it lets go of
    /// all it holds, and the heaps give back what is free, before the next scene's pictures are unpacked.
    /// </summary>
    private void TidyPartner()
    {
        if (_scene.Partner is not { } partner)
            return;

        if (World.ActiveScene != _sceneAtLastTidy)
        {
            partner.Tidy(all: true);
            NativeHeap.GiveBackFreeMemory();
            _scene.RehearseAgainForPartner();
        }
        else if (_painter.Assets.Frees != _freesAtLastTidy)
            partner.Tidy(all: false);
        (_sceneAtLastTidy, _freesAtLastTidy) = (World.ActiveScene, _painter.Assets.Frees);
    }

    private static (bool OnScreen, float Depth) RankOf(Camera camera) => (camera.TargetTexture is null, camera.Depth);

    private void SortCameras()
    {
        _cameras.Clear();
        for (var i = 0; i < Camera.Running.Count; i++)
        {
            var camera = Camera.Running[i];
            if (camera.Role != CameraRole.Base || camera.TargetTexture is { IsDestroyed: true })
                continue;

            var place = _cameras.Count;
            while (place > 0 && RankOf(_cameras[place - 1]).CompareTo(RankOf(camera)) > 0)
                place--;
            _cameras.Insert(place, camera);
        }
    }

    private void DrawStack(Camera camera, List<UiCanvas> canvases, PreparedWorld? prepared = null)
    {
        var target = camera.TargetTexture is { } texture ? _painter.Assets.TargetOf(texture) : _window;
        DrawWorld(camera, target, prepared);
        if (camera.PostProcessing && target == _window)
            _effects.DrawVignettes();
        _interface.Draw(canvases, camera, target);

        foreach (var overlay in camera.Overlays)
        {
            if (overlay is not { IsRunning: true, Role: CameraRole.Overlay })
                continue;
            if (_scene.Collect(overlay))
                _scene.Draw(target, background: null);
            _interface.Draw(canvases, overlay, target);
        }
    }

    /// <summary>Draws a base camera's views, antialiased as the quality level asks, and leaves the target bound.</summary>
    private void DrawWorld(Camera camera, GpuTarget target, PreparedWorld? prepared)
    {
        var world = prepared ?? Prepare(camera, target == _window);
        if (world.Picture is not { } picture)
        {
            _scene.Draw(target, camera.Background);
            return;
        }

        target.Bind();
        if (target != _window)
            return;

        // Filled while the interface is handed over.
        _effects.Show(picture, world.Filtered);
        _painter.Gl.Flush();
    }

    /// <summary>
    /// Collects a base camera's views, and draws them into a texture if they go into one before the target: that of the
    /// camera, or one for the window that is smoothed or scaled on its way there.
    /// </summary>
    private PreparedWorld Prepare(Camera camera, bool onWindow)
    {
        var (assets, quality) = (_painter.Assets, Quality.Current);
        var smooth = quality.Antialiasing != Antialiasing.None;
        var scale = onWindow ? Math.Clamp(quality.RenderScale, 0.1f, 2f) : 1f;
        if (!_scene.Collect(camera) || (!smooth && scale == 1))
            return default;

        var texture =
            camera.TargetTexture ?? WorldTexture(Vector2.Max(Vector2.Round(Screen.Size * scale), Vector2.One));
        var filtered = onWindow && _inSoftware && quality.Antialiasing == Antialiasing.Cheapest;
        var multisampled = smooth && !filtered;
        _scene.Draw(assets.TargetOf(texture, multisampled), camera.Background, onWindow ? _showLastPicture : null);
        if (multisampled)
            assets.TargetOf(texture, multisampled).CopyTo(assets.TargetOf(texture));
        return new PreparedWorld(texture, filtered);
    }

    /// <summary>A camera's views, collected, and the texture that they were drawn into unless they go straight to the target.</summary>
    private readonly record struct PreparedWorld(RenderTexture? Picture, bool Filtered);

    private RenderTexture WorldTexture(Vector2 size)
    {
        if (_world?.Size == size)
            return _world;

        _world?.Destroy();
        return _world = new RenderTexture((int)size.X, (int)size.Y);
    }
}
