namespace Keel.Rendering;

/// <summary>Draws the views of some layers, as seen along its object's z, to the screen or into a texture.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly Slot<List<Camera>> s_running = new(() => []);

    /// <summary>Every camera that is switched on, oldest first.</summary>
    public static IReadOnlyList<Camera> Running => s_running.Value;

    /// <summary>
    /// The first camera that is switched on and whose object has the tag <see cref="MainTag"/>. An object that wakes
    /// earlier in the same scene finds it too.
    /// </summary>
    public static Camera? Main => s_running.Value.Find(IsMain) ?? World.FindAll<Camera>().Find(IsMain);

    public CameraRole Role { get; set; }

    /// <summary>The overlay cameras that are drawn over a base camera, bottom first.</summary>
    public List<Camera> Overlays { get; set; } = [];

    /// <summary>Base cameras are drawn in rising order of this, those with a texture before those without.</summary>
    public float Depth { get; set; }

    /// <summary>The layers whose views it draws.</summary>
    public LayerSet Layers { get; set; } = LayerSet.All;

    /// <summary>What a base camera shows where there is nothing else.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>
    /// Drawn into in place of the screen. Such a camera is a studio: its shaders do not see the global properties, so
    /// the scene's fog, light and waterline stay out of the picture.
    /// </summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Whether a <see cref="Vignette"/> shows on a base camera's picture.</summary>
    public bool PostProcessing { get; set; } = true;

    /// <summary>The size of what it draws to.</summary>
    public Vector2 PixelSize => TargetTexture?.Size ?? Screen.Size;

    protected override void OnEnabled() => s_running.Value.Add(this);

    protected override void OnDisabled() => s_running.Value.Remove(this);

    private static bool IsMain(Camera camera) => camera.Enabled && camera.SceneObject.Tag == MainTag;
}
