namespace Keel.Ui;

/// <summary>The room that something asks for along one axis.</summary>
/// <param name="Min">What it keeps however little there is.</param>
/// <param name="Preferred">What it takes when there is enough.</param>
/// <param name="Flexible">Its weight when what is left over is shared out.</param>
public readonly record struct UiExtent(float Min, float Preferred, float Flexible = 0f);
