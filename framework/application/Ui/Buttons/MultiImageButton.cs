using Keel.Ui;

namespace TarnRuntime.Ui.Buttons;

/// <summary>A button that tints every graphic under its target graphic's parent, and not that one alone.</summary>
public sealed class MultiImageButton : UiButton
{
    private UiGraphic[]? _graphics;

    /// <summary>Those that were active when it was first asked.</summary>
    public UiGraphic[] Graphics =>
        _graphics
        ?? (
            TargetGraphic?.Transform is { } target
                ? _graphics = [.. (target.Parent ?? target).GetAllInChildren<UiGraphic>()]
                : []
        );

    protected override void ShowState(UiControlState state, bool instant)
    {
        base.ShowState(state, instant);
        if (!SceneObject.ActiveInHierarchy || Transition != UiTransition.ColorTint)
            return;

        foreach (var graphic in Graphics)
            graphic.FadeTint(Colors.TintFor(state), instant ? 0f : Colors.FadeDuration);
    }
}
