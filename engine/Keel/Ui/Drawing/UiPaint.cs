namespace Keel.Ui;

/// <summary>What a triangle's vertex colour is multiplied by.</summary>
public enum UiPaint : byte
{
    /// <summary>Nothing.</summary>
    Plain,

    /// <summary>The batch's picture.</summary>
    Picture,

    /// <summary>The coverage of the distance field in the red channel of the batch's glyph atlas.</summary>
    Glyph,
}
