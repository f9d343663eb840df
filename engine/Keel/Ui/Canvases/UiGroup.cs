namespace Keel.Ui;

/// <summary>Fades, locks or lets pointers pass through a whole subtree.</summary>
public sealed class UiGroup : UiComponent
{
    /// <summary>0 to 1, multiplied into everything below. What is invisible still takes pointers.</summary>
    public float Alpha
    {
        get;
        set => Redraw(ref field, Math.Clamp(value, 0f, 1f));
    } = 1f;

    /// <summary>While off, no control below can be used.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value) && IsRunning)
                RefreshControls();
        }
    } = true;

    /// <summary>While off, pointers pass through everything below.</summary>
    public bool BlocksPointer
    {
        get;
        set => Redraw(ref field, value);
    } = true;

    internal static bool LetsPointerReach(Transform node) => AllFrom(node, static group => group.BlocksPointer);

    internal static bool LetsInteract(Transform node) => AllFrom(node, static group => group.Interactable);

    protected override void OnEnabled() => OnSwitched();

    protected override void OnDisabled() => OnSwitched();

    private static bool AllFrom(Transform? node, Func<UiGroup, bool> allows)
    {
        for (; node is not null; node = node.Parent)
            if (node is UiRect { Group: { } group } && !allows(group))
                return false;

        return true;
    }

    private void OnSwitched()
    {
        UiRect.MarkDrawingStale();
        if (!Interactable)
            RefreshControls();
    }

    private void RefreshControls()
    {
        foreach (var control in GetAllInChildren<UiControl>())
            control.RefreshState();
    }
}
