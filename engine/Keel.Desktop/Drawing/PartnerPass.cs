using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>
/// Draws a share of a world's solids on a thread and a context of its own, into a picture of its own with depth, which
/// the window's thread then lays into its own picture wherever it is nearer. A software renderer does all the work of
/// a triangle but the filling of its pixels on the thread that hands it over, so that two threads hand over twice as
/// many. The window's thread gathers what the share needs, the game's transforms and poses among it, and waits for
/// the share within the same drawing, while the game stands still. With what has just loaded, the thread only
/// rehearses, while the window's thread draws the whole world.
/// </summary>
internal sealed partial class PartnerPass : IDisposable
{
    private static readonly ShaderProperty s_image = ShaderProperty.Named("_Image");
    private static readonly ShaderProperty s_depth = ShaderProperty.Named("_Depth");

    private readonly SharedContext _context;
    private readonly GL _windowGl;
    private readonly PropertyBlock _noValues = new();
    private readonly Thread _thread;
    private readonly SemaphoreSlim _wake = new(0);
    private readonly List<SharedDraw> _draws = [];
    private readonly List<Vector4> _jointRows = [];
    private readonly List<(ShaderProperty Sampler, uint Texture)> _textures = [];
    private readonly Dictionary<(Shader Shader, bool Skinned), GpuProgram> _programs = [];
    private readonly Dictionary<GpuMesh, GpuMesh> _meshes = [];
    private readonly GpuProgram _merge;
    private readonly GpuGeometry _cover;
    private GL? _gl;
    private (uint Framebuffer, uint Color, uint Depth) _picture;
    private Vector2 _pictureSize;
    private Vector2 _size;
    private Matrix4x4 _viewProjection;
    private PropertyBlock? _cameraValues;
    private PropertyBlock? _globals;
    private nint _handedOver;
    private nint _finished;
    private nint _merged;
    private Exception? _failure;
    private bool _couldNotStart;
    private bool _quitting;
    private bool _rehearsing;
    private Tidying _tidying;

    // Each Start is followed by one Finish, or by a settling of rehearsals handed over alone. The window's thread waits
    // for the share on its feet, as the wait is seldom longer than a millisecond or two and a sleeping thread is slow to
    // get a core back from the renderer's. Only rehearsals, as a scene begins, take longer.
    private volatile bool _finishedShare;

    private PartnerPass(SharedContext context, GL gl)
    {
        (_context, _windowGl) = (context, gl);
        _merge = new GpuProgram(gl, Painter.BuiltInShader("screen"), "#define MERGE");
        _cover = GpuGeometry.Cover(gl);
        _thread = new Thread(Run) { Name = "Partner drawing", IsBackground = true };
        _thread.Start();
    }

    /// <summary>The meshes and programs of its own context; to be asked only between drawings.</summary>
    public int ObjectCount => _meshes.Count + _programs.Count;

    /// <summary>Whether the share being gathered has nothing to draw.</summary>
    public bool IsEmpty => _draws.Count == 0;

    /// <summary>Starts a thread with a second context, if the driver gives one.</summary>
    public static PartnerPass? Open(SharedContext? context, GL gl) => context is null ? null : new(context, gl);

    /// <summary>Starts gathering a share for a picture of that size.</summary>
    public void Begin(Vector2 size, Matrix4x4 viewProjection, PropertyBlock cameraValues, PropertyBlock? globals)
    {
        SettleRehearsals();
        (_size, _viewProjection, _cameraValues, _globals) = (size, viewProjection, cameraValues, globals);
        _draws.Clear();
        _jointRows.Clear();
        _textures.Clear();
    }

    /// <param name="draw">Its joint rows and textures are the last ones added.</param>
    public void Add(SharedDraw draw, ReadOnlySpan<Vector4> jointRows, int textures)
    {
        _jointRows.AddRange(jointRows);
        _draws.Add(draw with { JointRows = jointRows.Length, Textures = textures });
    }

    public void AddTexture(ShaderProperty sampler, GpuTexture texture) => _textures.Add((sampler, texture.Handle));

    /// <summary>Hands the share to the thread. What the window's context has done so far comes before it.</summary>
    public void Start(GL gl)
    {
        _handedOver = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
        (_tidying, _finishedShare) = (Tidying.None, false);
        _wake.Release();
    }

    /// <summary>
    /// Hands the thread a share of rehearsals alone, which the window's thread does not wait for until
    /// <see cref="SettleRehearsals"/>. That comes before the drawing ends, as the share's meshes are the game's to let go
    /// of in its next frame. The camera's values, which the window's thread sets again for each camera, stay out of it.
    /// </summary>
    public void StartRehearsals()
    {
        (_cameraValues, _globals) = (_noValues, null);
        Start(_windowGl);
        _rehearsing = true;
    }

    /// <summary>
    /// Has the thread let go of what belongs to meshes and shaders that have gone or, as a scene ends, of all that it
    /// holds, its picture and its compiled shaders among it, so that they are not held while the next one loads. Waits
    /// for it.
    /// </summary>
    public void Tidy(bool all)
    {
        SettleRehearsals();
        (_tidying, _finishedShare) = (all ? Tidying.All : Tidying.Gone, false);
        _wake.Release();
        WaitForThread();
    }

    /// <summary>
    /// Waits for the thread to hand its share over, and lays the picture into the bound target. False if the thread
    /// failed or the picture cannot be laid in, in which case the share is the caller's to draw, and the thread's
    /// last.
    /// </summary>
    public bool Finish(Painter painter)
    {
        WaitForThread();
        if (_failure is not null && _handedOver != 0)
        {
            painter.Gl.DeleteSync(_handedOver);
            _handedOver = 0;
        }
        if (_couldNotStart)
        {
            ConsoleLog.Info(
                $"The window's thread draws alone, as a second context would not start: {_failure!.Message}"
            );
            return false;
        }
        if (_failure is not null)
        {
            ConsoleLog.Error($"Drawing on a second thread failed, and the window's thread draws alone: {_failure}");
            return false;
        }

        // The driver fills this picture before anything that comes after the wait.
        var gl = painter.Gl;
        gl.WaitSync(_finished, SyncBehaviorFlags.None, ulong.MaxValue);
        gl.DeleteSync(_finished);
        _finished = 0;
        if (!_merge.Works)
            return false;

        _merge.Use();
        GpuTexture.Bind(gl, _merge.Samplers.IndexOf(s_image), _picture.Color);
        GpuTexture.Bind(gl, _merge.Samplers.IndexOf(s_depth), _picture.Depth);
        painter.SetState(DrawQueue.Solid, Culling.None);
        _cover.Draw(0, 3);

        // And the next share goes into this picture only once it has been read.
        _merged = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
        return true;
    }

    /// <summary>Ends the thread, which takes its own objects with it.</summary>
    public void Dispose()
    {
        SettleRehearsals();
        _quitting = true;
        _wake.Release();
        _thread.Join();
        _context.Dispose();
        _merge.Dispose();
        _cover.Dispose();
    }

    /// <summary>Waits for rehearsals that the thread was handed alone, if any. A failure among them is the next share's.</summary>
    public void SettleRehearsals()
    {
        if (!_rehearsing)
            return;

        _rehearsing = false;
        WaitForThread();
        if (_handedOver != 0)
            _windowGl.DeleteSync(_handedOver);
        if (_finished != 0)
            _windowGl.DeleteSync(_finished);
        (_handedOver, _finished) = (0, 0);
    }

    private void WaitForThread()
    {
        for (var spinner = new SpinWait(); !_finishedShare; )
            spinner.SpinOnce(sleep1Threshold: -1);
    }

    private void Run()
    {
        try
        {
            _gl = _context.Enter();
            _gl.FrontFace(FrontFaceDirection.CW);
            _gl.DepthFunc(DepthFunction.Lequal);
            _gl.Enable(EnableCap.DepthTest);
        }
        catch (Exception error)
        {
            (_failure, _couldNotStart) = (error, true);
        }

        while (true)
        {
            _wake.Wait();
            if (_quitting)
                break;

            if (_failure is null)
            {
                try
                {
                    if (_tidying == Tidying.All)
                        Clean(_gl!);
                    else if (_tidying == Tidying.Gone)
                        Forget(_gl!);
                    else
                        DrawShare(_gl!);
                }
                catch (Exception error)
                {
                    _failure = error;
                }
            }
            _finishedShare = true;
        }

        if (_gl is { } gl)
            Clean(gl);
        _context.Leave();
    }
}

internal enum Tidying
{
    None,
    Gone,
    All,
}
