using TarnRuntime.Extensions;

namespace TarnRuntime.Ui.Tab;

/// <summary>A tab group that shows the page registered for the chosen tab, and hides the others.</summary>
public abstract class BaseTabGroup<T> : BaseTabGroup
    where T : struct, Enum
{
    private readonly Dictionary<T, BaseTab> _tabs = [];

    /// <summary>Raised while all pages are hidden.</summary>
    public event Action<T>? EvtToggleClicked;

    public T Current => ToTab<T>(CurrentIndex);

    public virtual void Set(T index) => Set(Convert.ToInt32(index));

    /// <summary>Hides a page until its tab is chosen.</summary>
    public void RegisterTab(BaseTab<T> tab)
    {
        tab.SetActive(false);
        _tabs[tab.Tab] = tab;
    }

    protected override void OnToggleClick(int i) => OnToggleClick(ToTab<T>(i));

    protected virtual void OnToggleClick(T tab)
    {
        foreach (var page in _tabs.Values)
            page.SetActive(false);
        EvtToggleClicked?.Invoke(tab);
        _tabs[tab].SetActive(true);
    }

    protected override void OnDestroyed() => EvtToggleClicked = null;
}
