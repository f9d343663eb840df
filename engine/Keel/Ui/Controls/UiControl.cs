using Keel.Animation;

namespace Keel.Ui;

/// <summary>Something that the player can use, and that shows whether it is hovered, pressed or out of use.</summary>
public abstract class UiControl : UiComponent, IPressTarget, IHoverTarget
{
    private bool _pressed;
    private bool _hovered;

    /// <summary>While off, the control looks disabled and swallows what pointers do to it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public UiTransition Transition { get; set; } = UiTransition.ColorTint;

    public UiStateColors Colors { get; set; } = new();

    public UiStateSprites Sprites { get; set; } = new();

    /// <summary>What is tinted or swapped; left out, the graphic on the control's own object.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    /// <summary>A child that moves by <see cref="PressOffset"/> while the control is pressed, such as its label.</summary>
    public UiRect? Face { get; set; }

    public Vector2 PressOffset { get; set; } = new(0f, -6f);

    /// <summary>Whether <see cref="Face"/> is in its pressed place. Every change of state sets it anew.</summary>
    [Transient]
    public bool FaceDown
    {
        get;
        set
        {
            if (Change(ref field, value))
                Face?.AnchoredPosition += value ? PressOffset : -PressOffset;
        }
    }

    /// <summary>The target graphic, if it is an image.</summary>
    public UiImage? Image => TargetGraphic as UiImage;

    /// <summary>Whether neither the control nor a group above it is locked.</summary>
    public bool IsUsable => Interactable && UiGroup.LetsInteract(Transform);

    public UiControlState State { get; private set; }

    /// <summary>
    /// Whether it is drawn greyed and dimmed, with all that it holds, as a control that is out of use. One without a
    /// transition shows no state, and so not this one either.
    /// </summary>
    public bool LooksDisabled
    {
        get;
        private set => Redraw(ref field, value);
    }

    public virtual void OnPointerDown(UiPointer pointer)
    {
        if (!IsUsable)
            return;

        _pressed = true;
        UiSystem.Current.Focus = this;
    }

    public void OnPointerUp(UiPointer pointer) => Note(ref _pressed, false);

    public void OnPointerEnter(UiPointer pointer) => Note(ref _hovered, true);

    public void OnPointerExit(UiPointer pointer) => Note(ref _hovered, false);

    internal void RefreshState()
    {
        if (!IsRunning || StateNow() is var state && state == State)
            return;

        State = state;
        ShowState(state, instant: false);
    }

    protected override void OnEnabled()
    {
        TargetGraphic ??= Get<UiGraphic>();
        _hovered = UiSystem.Current.Pointers.IsHovered(SceneObject);
        State = StateNow();
        ShowState(State, instant: true);
    }

    protected override void OnDisabled()
    {
        _pressed = false;
        if (UiSystem.Current.Focus == this)
            UiSystem.Current.Focus = null;
        ClearState();
    }

    protected virtual void ShowState(UiControlState state, bool instant)
    {
        FaceDown = state == UiControlState.Pressed;
        ShowLook(Colors.TintFor(state), instant ? 0f : Colors.FadeDuration, state);
    }

    /// <summary>Takes every trace of a state off at once; called when the control is switched off.</summary>
    protected virtual void ClearState()
    {
        FaceDown = false;
        ShowLook(Color.White, 0f, UiControlState.Normal);
    }

    private UiControlState StateNow() =>
        !IsUsable ? UiControlState.Disabled
        : _pressed ? UiControlState.Pressed
        : _hovered ? UiControlState.Highlighted
        : UiSystem.Current.Focus == this ? UiControlState.Selected
        : UiControlState.Normal;

    private void Note(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    private void ShowLook(Color tint, float seconds, UiControlState state)
    {
        LooksDisabled = state == UiControlState.Disabled && Transition != UiTransition.None;
        switch (Transition)
        {
            case UiTransition.ColorTint when TargetGraphic.IsAlive():
                TargetGraphic.FadeTint(tint, seconds);
                break;
            case UiTransition.SpriteSwap when Image.IsAlive():
                Image.OverrideSprite = Sprites.For(state);
                break;
            case UiTransition.Animation when Get<Animator>() is { } animator:
                if (animator.Chart?.Find(state.ToString()) is { } clip)
                    animator.Play(clip.Name);
                break;
        }
    }
}
