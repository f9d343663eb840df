namespace TarnRuntime.Ui.Buttons;

/// <summary>Shifts some objects while its button is pressed.</summary>
public sealed class TransformShifterButtonAddOn : ButtonAddOn
{
    private Vector3[]? _originalLocalPositions;

    public float OffsetX { get; set; }

    public float OffsetY { get; set; }

    public Transform[] Transforms { get; set; } = [];

    /// <summary>Whether it has woken, and <see cref="Transforms"/> has kept its length since.</summary>
    public bool IsValid => _originalLocalPositions?.Length == Transforms.Length;

    public override void DoStateTransition(ButtonWithAddOns.ButtonState state)
    {
        if (_originalLocalPositions is null || !IsValid)
            return;

        var offset = state == ButtonWithAddOns.ButtonState.Pressed ? new Vector3(OffsetX, OffsetY, 0f) : default;
        for (var i = 0; i < Transforms.Length; i++)
            Transforms[i].LocalPosition = _originalLocalPositions[i] + offset;
    }

    protected override void OnWake() =>
        _originalLocalPositions = Array.ConvertAll(Transforms, transform => transform.LocalPosition);
}
