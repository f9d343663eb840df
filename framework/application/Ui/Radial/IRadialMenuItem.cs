namespace TarnRuntime.Ui;

/// <summary>An item of an <see cref="AdvanceRadialMenu"/>.</summary>
public interface IRadialMenuItem
{
    /// <summary>Its angle on the wheel, in degrees.</summary>
    float GetDistance();

    Transform GetTransform();
}
