/*
 * Keeps a chosen index into a list of options and shows that option in a caption. A click copies
 * the template, fills the copy with one toggle row per option and lays a clear, screen-filling
 * button just beneath it. A row's toggle closes the list and then sets the value, while a click on
 * the button only closes it. Both objects exist only while the list is open, and disabling the
 * control destroys them.
 */
namespace Keel.Ui;

/// <summary>Picks one of several options from a list that a click opens.</summary>
public sealed class UiDropList : UiControl, IClickTarget
{
    private const int ListSortingOrder = 30_000;

    private SceneObject? _list;
    private SceneObject? _blocker;
    private int _value;

    public List<UiOption> Options
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    } = [];

    /// <summary>The index of the chosen option; 0 when there is none.</summary>
    public int Value
    {
        // The raw index is clamped on reading, so it may be set before the options are. With 3
        // options a stored 7 reads as 2, and with none as 0.
        get => Math.Clamp(_value, 0, Math.Max(0, Options.Count - 1));
        set
        {
            var before = Value;
            _value = value;
            // Compares clamped values: going from 2 to 7 among 3 options raises nothing.
            if (Value == before)
                return;

            ShowCaption();
            ValueChanged.Raise(Value);
        }
    }

    public UiOptionView? Caption { get; set; }

    /// <summary>
    /// The inactive list that is copied on opening. It holds one row, a toggle with a <see cref="UiOptionView"/>, which
    /// is repeated for each option. A canvas on it chooses the sorting layer.
    /// </summary>
    public required UiRect ListTemplate { get; set; }

    public UiSignal<int> ValueChanged { get; } = new();

    public bool IsOpen => _list is not null;

    /// <summary>
    /// Writes the field, not the property, so no ValueChanged is raised; the Options setter then
    /// refreshes the caption.
    /// </summary>
    public void ClearOptions() => (_value, Options) = (0, []);

    /// <summary>
    /// Assigns a new list because only the setter refreshes the caption.
    /// </summary>
    public void AddOptions(IEnumerable<UiOption> options) => Options = [.. Options, .. options];

    public void OnPointerClick(UiPointer pointer)
    {
        if (IsUsable)
            Show();
    }

    public void Show()
    {
        if (IsOpen || UiRect.RootCanvas is not { } root)
            return;

        _list = ListTemplate.SceneObject.Copy(ListTemplate.Parent);
        var layer = _list.Get<UiCanvas>()?.SortingLayer ?? root.SortingLayer;
        Lift(_list, layer, ListSortingOrder);
        _list.SetActive(true);
        if (_list.GetInChildren<UiOptionView>() is { } row)
            AddRows(row.SceneObject);

        _blocker = UiRect.Create("Blocker", root.Transform, new() { Anchor = UiAnchor.Fill }).SceneObject;
        _blocker.Add<UiImage>().Color = Color.Clear;
        _blocker.Add<UiButton>().Clicked.Add(Hide);
        // One below the list, so rows get clicks first and the blocker takes those beside them.
        Lift(_blocker, layer, ListSortingOrder - 1);
    }

    public void Hide()
    {
        _list?.Destroy();
        _blocker?.Destroy();
        _list = _blocker = null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowCaption();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Hide();
    }

    private static void Lift(SceneObject target, string layer, int order)
    {
        var canvas = target.Get<UiCanvas>() ?? target.Add<UiCanvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, layer, order);
        if (target.Get<UiRaycaster>() is null)
            target.Add<UiRaycaster>();
    }

    private void AddRows(SceneObject pattern)
    {
        foreach (var (index, option) in Options.Index())
        {
            var row = pattern.Copy(pattern.Transform.Parent);
            row.Get<UiOptionView>()?.Show(option);
            var toggle = row.Get<UiToggle>();
            // Set before the handler is added, so marking the current row does not count as a
            // pick.
            toggle?.IsOn = index == Value;
            toggle?.ValueChanged.Add(_ =>
            {
                // Closes first, so ValueChanged listeners find the list shut. Picking the current
                // option again only closes it.
                Hide();
                Value = index;
            });
        }

        pattern.SetActive(false);
    }

    private void ShowCaption()
    {
        if (IsRunning)
            Caption?.Show(Options.ElementAtOrDefault(Value));
    }
}
