/*
 * Tints the views found on waking, waits for Duration, then clears the tint. Views added under the
 * unit later are not in the list and do not flash.
 */
using Keel.Rendering;

namespace ProjectRuntime.Battle;

/// <summary>Turns the unit white for a moment.</summary>
public sealed class OnHitFlashWhite : OnHitAction
{
    private static readonly ShaderProperty s_lerpColor = ShaderProperty.Named("_LerpColor");

    private readonly PropertyBlock _propertyBlock = new();
    private readonly List<View> _renderers = [];

    /// <summary>Seconds.</summary>
    public float Duration { get; set; } = 0.1f;

    public override void Activate() => FlashWhite().Forget();

    protected override void OnWake() => SceneObject.GetAllInChildren(_renderers);

    private async Task FlashWhite()
    {
        Tint(Color.White);
        await Wait.Seconds(Duration);
        Tint(Color.Clear);
    }

    private void Tint(Color color)
    {
        foreach (var renderer in _renderers)
        {
            // Reads the view's own properties first, so that writing the block back changes only
            // the tint, though all views share one block.
            renderer.GetProperties(_propertyBlock);
            _propertyBlock.Set(s_lerpColor, color);
            renderer.SetProperties(_propertyBlock);
        }
    }
}
