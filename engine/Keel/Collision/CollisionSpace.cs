using Jitter2.Collision;

namespace Keel.Collision;

/// <summary>One engine's bodies, by layer, and the contacts between them.</summary>
internal sealed class CollisionSpace
{
    private static readonly Slot<CollisionSpace> s_current = new(() => new CollisionSpace());

    private readonly BodyLayer?[] _layers = new BodyLayer?[Layer.Limit];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<Contact> _begun = [];
    private HashSet<(long, long)> _touching = [];
    private HashSet<(long, long)> _touchedBefore = [];
    private long _lastSerial;

    private CollisionSpace()
    {
        for (var index = 0; index < Layer.Limit; index++)
            Matrix[index] = ContentSettings.Current.ContactsOf(new Layer(index));
        Engine.Current.On(FramePhase.Contacts, ReportContacts);
    }

    public static CollisionSpace Current => s_current.Value;

    /// <summary>For each layer, those that it collides with.</summary>
    public LayerSet[] Matrix { get; } = new LayerSet[Layer.Limit];

    public BodyLayer this[Layer layer] => _layers[layer.Index] ??= new BodyLayer();

    public long NextSerial() => ++_lastSerial;

    /// <summary>The bodies that may lie in the box, or else along the ray. The list is good until the next search.</summary>
    public List<IDynamicTreeProxy> Search(LayerSet layers, Bounds? box, Ray ray = default)
    {
        _candidates.Clear();
        for (var bits = (uint)layers.Bits; bits != 0; bits &= bits - 1)
        {
            if (_layers[BitOperations.TrailingZeroCount(bits)] is not { Bodies.Count: > 0 } layer)
                continue;

            if (box is { } bounds)
                layer.Search(bounds, _candidates);
            else
                layer.Search(ray, _candidates);
        }

        // The shape of a tree must not show in the order of results, or runs would not repeat.
        if (_candidates.Count > 1)
            _candidates.Sort(static (a, b) => ((Body)a).Serial.CompareTo(((Body)b).Serial));
        return _candidates;
    }

    private void ReportContacts()
    {
        (_touchedBefore, _touching) = (_touching, _touchedBefore);
        _touching.Clear();
        for (var index = 0; index < Layer.Limit; index++)
            if (_layers[index] is { Bodies.Count: > 0 } layer && SmallerPartners(index) is { Bits: not 0 } partners)
                FindContacts(layer, partners);

        foreach (var (a, serialOfA, b, serialOfB) in _begun)
        {
            // An earlier contact of this step may have taken either away.
            if (a.Serial != serialOfA || b.Serial != serialOfB)
                continue;

            Tell(a.Collider, b.Collider);
            Tell(b.Collider, a.Collider);
        }
        _begun.Clear();
    }

    /// <summary>Of two colliding layers, the fuller one does the searching: the tree of the other is cheaper to keep.</summary>
    private LayerSet SmallerPartners(int index)
    {
        var partners = LayerSet.None;
        var count = _layers[index]!.Bodies.Count;
        for (var other = 0; other < Layer.Limit; other++)
        {
            var otherCount = _layers[other]?.Bodies.Count ?? 0;
            var isSmaller = otherCount < count || (otherCount == count && other <= index);
            if (otherCount > 0 && isSmaller && Matrix[index].Contains(new Layer(other)))
                partners = partners.With(new Layer(other));
        }
        return partners;
    }

    private void FindContacts(BodyLayer layer, LayerSet partners)
    {
        foreach (var body in layer.Bodies)
        {
            foreach (Body other in Search(partners, body.Shape.Bounds))
            {
                var (a, b) = (body.Collider, other.Collider);
                if (
                    a.SceneObject == b.SceneObject
                    || !(a.IsTrigger || b.IsTrigger)
                    || !body.Shape.Overlaps(other.Shape)
                )
                    continue;

                var pair = (Math.Min(body.Serial, other.Serial), Math.Max(body.Serial, other.Serial));
                if (_touching.Add(pair) && !_touchedBefore.Contains(pair))
                    _begun.Add(new Contact(body, body.Serial, other, other.Serial));
            }
        }
    }

    private static void Tell(Collider collider, Collider other)
    {
        var components = collider.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsRunning)
                components[i].Call(Callbacks.TriggerContact, other);
    }

    private readonly record struct Contact(Body A, long SerialOfA, Body B, long SerialOfB);
}
