namespace Keel.Testing;

/// <summary>A headless engine on a manual clock.</summary>
public class Stage;
