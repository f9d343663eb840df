namespace Keel;

/// <summary>
/// A static variable with one value per engine, so that a fresh engine is a fresh game. The value is made on first
/// use; a disposable one is disposed with its engine.
/// </summary>
public sealed class Slot<T>(Func<T> create)
{
    private readonly int _index = Engine.ReserveSlot();

    /// <summary>A slot that starts out holding the type's default.</summary>
    public Slot()
        : this(static () => default!) { }

    public T Value
    {
        get
        {
            var engine = Engine.Current;
            return ((Cell)(engine.ReadSlot(_index) ?? Fill(engine))).Value;
        }
        set
        {
            var engine = Engine.Current;
            if (engine.ReadSlot(_index) is Cell cell)
                cell.Value = value;
            else
                engine.FillSlot(_index, new Cell(value));
        }
    }

    private IDisposable Fill(Engine engine)
    {
        lock (engine.SlotLock)
            return engine.ReadSlot(_index) ?? engine.FillSlot(_index, new Cell(create()));
    }

    private sealed class Cell(T value) : IDisposable
    {
        public T Value = value;

        public void Dispose() => (Value as IDisposable)?.Dispose();
    }
}
