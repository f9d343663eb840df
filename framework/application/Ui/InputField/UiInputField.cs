using Keel.Ui;

namespace TarnRuntime.Ui.InputField;

/// <summary>Gives the text field on its object one handler for changes and one for submitting.</summary>
public sealed class UiInputField : Component
{
    public UiTextField InputField => field ??= Require<UiTextField>();

    public void SetPlaceHolderText(string placeholderStr) => (InputField.Placeholder as UiText)?.Text = placeholderStr;

    public void OnSubmit(Action<string> onSubmit) => InputField.Submitted.Replace(onSubmit);

    public void OnTextChanged(Action<string> onValueChanged) => InputField.ValueChanged.Replace(onValueChanged);
}
