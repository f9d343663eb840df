/*
 * Keeps a single handler behind the drop list: OnClick installs OnClicked as the list's listener,
 * and OnClicked records the index before it calls the handler, so the handler already reads the
 * new CurrentIndex.
 */
using Keel.Ui;
using TarnRuntime.Extensions;

namespace TarnRuntime.Ui.Dropdown;

/// <summary>Gives the drop list on its object one handler, and remembers the choice.</summary>
public class UiDropdown : Component
{
    private Action<int>? _onValueChanged;

    public UiDropList Dropdown => field ??= Require<UiDropList>();

    public int CurrentIndex { get; private set; }

    /// <summary>Puts the open list on a sorting layer.</summary>
    public void SetSortingLayer(string layerName) =>
        Dropdown.ListTemplate.FGetComp<UiCanvas>().SortingLayer = layerName;

    public void ClearOptions() => Dropdown.ClearOptions();

    public void AddOptions(IEnumerable<string> list) => AddOptions(list.Select(text => new UiOption { Text = text }));

    public void AddOptions(IEnumerable<UiOption> list) => Dropdown.AddOptions(list);

    public void OnClick(Action<int> onValueChanged)
    {
        Dropdown.ValueChanged.Replace(OnClicked);
        _onValueChanged = onValueChanged;
    }

    /// <summary>
    /// Once the listener is gone, a choice in the list no longer reaches CurrentIndex; only Set
    /// still changes it.
    /// </summary>
    public void ClearListeners()
    {
        Dropdown.ValueChanged.Clear();
        _onValueChanged = null;
    }

    public void Set(int arg) => Dropdown.Value = CurrentIndex = arg;

    protected virtual void OnClicked(int arg)
    {
        CurrentIndex = arg;
        _onValueChanged?.Invoke(arg);
    }

    /// <summary>
    /// Get, not the Dropdown property, so that a missing list is skipped.
    /// </summary>
    protected override void OnDestroyed() => Get<UiDropList>()?.Hide();
}
