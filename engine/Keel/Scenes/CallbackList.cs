namespace Keel;

/// <summary>The components that get one callback every frame. It may be changed from inside that callback.</summary>
internal sealed class CallbackList(Callbacks callback)
{
    // Gaps are skipped until they make up a quarter of the list, so that a crowd losing a few members every frame
    // does not move all the rest every frame.
    private const int GapsWorthClosing = 16;

    private readonly List<Component?> _components = [];
    private int _gaps;

    public void SetListed(Component component, Callbacks wanted)
    {
        ref var place = ref PlaceOf(component);
        var listed = (wanted & callback) != 0;
        if (listed && place < 0)
        {
            place = _components.Count;
            _components.Add(component);
        }
        else if (!listed && place >= 0)
        {
            _components[place] = null;
            place = -1;
            _gaps++;
        }
    }

    public void Run()
    {
        if (_gaps >= GapsWorthClosing && _gaps * 4 >= _components.Count)
            CloseGaps();
        for (int i = 0, count = _components.Count; i < count; i++)
            _components[i]?.Call(callback);
    }

    private void CloseGaps()
    {
        _gaps = 0;
        _components.RemoveAll(static component => component is null);
        for (var i = 0; i < _components.Count; i++)
            PlaceOf(_components[i]!) = i;
    }

    private ref int PlaceOf(Component component)
    {
        ref var places = ref component.ListPlaces;
        if (callback == Callbacks.Frame)
            return ref places.Frame;
        return ref callback == Callbacks.LateFrame ? ref places.LateFrame : ref places.PhysicsStep;
    }
}
