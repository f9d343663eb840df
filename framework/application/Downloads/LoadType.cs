namespace TarnRuntime.Application.Manager.Resource;

/// <summary>Where a bundle comes from.</summary>
public enum LoadType
{
    None = 0,
    Local = 1,
    Web = 2,
}
