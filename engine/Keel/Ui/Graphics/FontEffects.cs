namespace Keel.Ui;

/// <summary>Variations that are made from any font.</summary>
[Flags]
public enum FontEffects
{
    None = 0,
    Bold = 1,
    Italic = 2,
    UpperCase = 4,
}
