namespace Keel.Ui;

/// <summary>Lets at most one of the toggles that name it be on.</summary>
public sealed class UiToggleGroup : Component
{
    private readonly List<UiToggle> _toggles = [];

    /// <summary>Whether the one toggle that is on may be switched off.</summary>
    public bool AllowNone { get; set; }

    internal void Join(UiToggle toggle)
    {
        _toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOffOthers(toggle);
    }

    internal void Leave(UiToggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyOneOn(UiToggle toggle) => _toggles.TrueForAll(other => other == toggle || !other.IsOn);

    internal void SwitchOffOthers(UiToggle toggle)
    {
        // A copy, because a listener may hide a toggle and so take it out of the group.
        foreach (var other in _toggles.ToArray())
            if (other != toggle)
                other.IsOn = false;
    }
}
