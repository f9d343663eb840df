namespace TarnRuntime.Application.Manager.Panel;

/// <summary>A screenful of interface that can be disposed of.</summary>
public class Form : Component, IDisposable
{
    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) { }
}
