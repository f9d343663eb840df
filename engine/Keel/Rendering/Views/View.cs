namespace Keel.Rendering;

/// <summary>A component that cameras draw while it is enabled.</summary>
public abstract class View : Component
{
    private static readonly Slot<List<View>> s_running = new(() => []);
    private static readonly Slot<int> s_lastArrival = new();

    private Material? _ownMaterial;
    private int _place;

    /// <summary>Every view that is switched on, in no particular order.</summary>
    public static IReadOnlyList<View> Running => s_running.Value;

    /// <summary>Shared with other views. Without one nothing is drawn.</summary>
    public Material? Material { get; set; }

    /// <summary>Within a queue a higher order is drawn later, whatever the distances.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Values that hold for this view alone; none until they are first set.</summary>
    public PropertyBlock? Overrides { get; private set; }

    /// <summary>Rises in the order in which views were switched on, and settles which of two equals is drawn first.</summary>
    public int Arrival { get; private set; }

    /// <summary>A box round all it draws, in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Swaps the material, once, for a copy that only this view has and that goes with it.</summary>
    public Material? OwnMaterial()
    {
        if (Material is not null && Material != _ownMaterial)
        {
            _ownMaterial?.Destroy();
            Material = _ownMaterial = Material.Copy();
        }
        return Material;
    }

    /// <summary>Fills a block with this view's own values.</summary>
    public void GetProperties(PropertyBlock block) => block.CopyFrom(Overrides ??= new PropertyBlock());

    /// <summary>Replaces this view's own values by a block's.</summary>
    public void SetProperties(PropertyBlock block) => (Overrides ??= new PropertyBlock()).CopyFrom(block);

    protected override void OnEnabled()
    {
        Arrival = ++s_lastArrival.Value;
        _place = s_running.Value.Count;
        s_running.Value.Add(this);
    }

    protected override void OnDisabled()
    {
        var running = s_running.Value;
        running[_place] = running[^1];
        running[_place]._place = _place;
        running.RemoveAt(running.Count - 1);
    }

    protected override void OnDestroyed() => _ownMaterial?.Destroy();
}
