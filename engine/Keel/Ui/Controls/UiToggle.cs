namespace Keel.Ui;

/// <summary>A switch that a click turns over.</summary>
public sealed class UiToggle : UiControl, IClickTarget
{
    private bool _isOn;

    /// <summary>Raises <see cref="ValueChanged"/> when it changes, after the rest of its group has gone off.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            var lastOfGroup = !value && IsRunning && Group is { AllowNone: false } && Group.IsOnlyOneOn(this);
            if (lastOfGroup || !Change(ref _isOn, value))
                return;

            if (value && IsRunning)
                Group?.SwitchOffOthers(this);
            ShowValue();
            ValueChanged.Raise(value);
        }
    }

    public UiToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            if (IsRunning)
                value?.Join(this);
        }
    }

    /// <summary>Active exactly while the toggle is on.</summary>
    public SceneObject? ShownWhenOn { get; set; }

    /// <summary>Active exactly while the toggle is off.</summary>
    public SceneObject? ShownWhenOff { get; set; }

    public UiSignal<bool> ValueChanged { get; } = new();

    public void OnPointerClick(UiPointer pointer)
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Group?.Join(this);
        ShowValue();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Group?.Leave(this);
    }

    private void ShowValue()
    {
        if (!IsRunning)
            return;

        ShownWhenOn?.SetActive(IsOn);
        ShownWhenOff?.SetActive(!IsOn);
    }
}
