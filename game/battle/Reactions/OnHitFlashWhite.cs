namespace ProjectRuntime.Battle;

/// <summary>Turns the unit white for a moment.</summary>
public sealed class OnHitFlashWhite : OnHitAction
{
    private const string LerpColor = "_LerpColor";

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
            renderer.IfAlive()?.Properties.Set(LerpColor, color);
    }
}
