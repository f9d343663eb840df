namespace Keel.Rendering;

public sealed partial class Camera
{
    /// <summary>A screen narrower than this shows more above and below, and loses nothing at the sides.</summary>
    private const float DesignedAspect = 16f / 9f;

    /// <summary>Degrees from bottom to top.</summary>
    public float FieldOfView { get; set; } = 50f;

    public bool Orthographic { get; set; }

    /// <summary>World units from the middle of an orthographic view to its top.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The distance at which it starts to see.</summary>
    public float Near { get; set; } = 0.5f;

    /// <summary>The distance beyond which it sees nothing.</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>Width over height.</summary>
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>From the world to clip space, in which x, y and z all run from -w to w.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var view =
                Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));
            var (scale, range) = (new Vector2(2) / ViewSizeAt(1), Far - Near);
            var projection = new Matrix4x4
            {
                M11 = scale.X,
                M22 = scale.Y,
                M33 = (Orthographic ? 2 : Far + Near) / range,
                M34 = Orthographic ? 0 : 1,
                M43 = -(Orthographic ? Far + Near : 2 * Far * Near) / range,
                M44 = Orthographic ? 1 : 0,
            };
            return view * projection;
        }
    }

    public Frustum Frustum => new(ViewProjection);

    /// <summary>World units from the bottom of the view to its top, that far ahead.</summary>
    public float ViewHeightAt(float distance)
    {
        var half = Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return 2 * half * (TargetTexture is null ? MathF.Max(1, DesignedAspect / Aspect) : 1);
    }

    /// <summary>From 0 to 1 across the view from its bottom left; z is the distance ahead, negative behind.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Quaternion.Conjugate(Transform.Rotation).Rotate(world - Transform.Position);
        var size = ViewSizeAt(local.Z);
        return new Vector3(new Vector2(0.5f) + (size.Y == 0 ? default : local.XY() / size), local.Z);
    }

    /// <summary>Pixels from the bottom left; z is the distance ahead.</summary>
    public Vector3 WorldToScreen(Vector3 world) => WorldToViewport(world) * new Vector3(PixelSize, 1);

    /// <summary>The reverse of <see cref="WorldToViewport"/>.</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var across = (viewport.XY() - new Vector2(0.5f)) * ViewSizeAt(viewport.Z);
        return Transform.Position + Transform.Rotation.Rotate(new Vector3(across, viewport.Z));
    }

    /// <summary>The reverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(screen / new Vector3(PixelSize, 1));

    /// <summary>The ray through a pixel, starting at the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var start = ScreenToWorld(new Vector3(screen, Near));
        return new Ray(start, ScreenToWorld(new Vector3(screen, Far)) - start);
    }

    private Vector2 ViewSizeAt(float distance) => new Vector2(Aspect, 1) * ViewHeightAt(distance);
}
