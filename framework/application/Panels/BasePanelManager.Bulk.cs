namespace TarnRuntime.Application.Manager.Panel;

// Types are compared exactly here: a panel of a derived class is another type.
public partial class BasePanelManager
{
    private IEnumerable<BasePanel> AliveFromBottom => _panelStack.Where(panel => panel.IsAlive());

    public int GetPanelCountInStack<T>()
        where T : BasePanel => _panelStack.Count(IsExactly<T>);

    /// <summary>The lowest panel of that type.</summary>
    public T? GetPanelInStack<T>()
        where T : BasePanel => (T?)_panelStack.Find(IsExactly<T>);

    public bool HasPanelType<T>()
        where T : BasePanel => HasPanelType(typeof(T));

    public bool HasPanelType(Type type) => _panelStack.Exists(panel => panel.GetType() == type);

    /// <param name="panelTypeName">With its namespace.</param>
    public bool IsCurrentPanelOfTypeName(string panelTypeName) =>
        Current is { } top && top.GetType().FullName == panelTypeName;

    /// <summary>Closes the lowest panel of that type.</summary>
    public Task ClosePanelType<T>()
        where T : BasePanel => CloseAndWaitAsync(GetPanelInStack<T>());

    public async Task CloseAllPanels()
    {
        for (var i = Count - 1; i >= 0; i--)
            await CloseAndWaitAsync(_panelStack.ElementAtOrDefault(i));
    }

    /// <summary>Closes from the top down, and stops above the first panel of that type.</summary>
    public Task CloseAllPanelAbovePanelType<T>()
        where T : BasePanel => CloseEachAsync(AliveFromBottom.Reverse().TakeWhile(panel => !IsExactly<T>(panel)));

    /// <summary>Closes from the top down, and stops after the first panel of that type.</summary>
    public Task CloseAllPanelUntilPanelType(Type type) => CloseEachAsync(UpToFirst(AliveFromBottom.Reverse(), type));

    /// <summary>Closes the lowest panel of that type and then those below it.</summary>
    public Task CloseAllPanelBelowPanelType<T>()
        where T : BasePanel => CloseEachAsync(UpToFirst(AliveFromBottom, typeof(T)).Reverse());

    /// <summary>Closes every panel of that type but the top one, from the bottom up.</summary>
    public Task CloseAllPanelTypeExceptTop<T>()
        where T : BasePanel => CloseEachAsync(_panelStack.Where(panel => IsExactly<T>(panel) && panel != Current));

    /// <summary>Waits until the stacked panels that have been asked to close are gone.</summary>
    public async Task WaitForPanelsClosingAsync()
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            var panel = _panelStack.ElementAtOrDefault(i);
            while (panel.IsAlive() && panel.Closing)
                await Wait.NextFrame();
        }
    }

    private static bool IsExactly<T>(BasePanel panel) => panel.GetType() == typeof(T);

    private static IEnumerable<BasePanel> UpToFirst(IEnumerable<BasePanel> panels, Type type)
    {
        foreach (var panel in panels)
        {
            yield return panel;
            if (panel.GetType() == type)
                yield break;
        }
    }

    private async Task CloseEachAsync(IEnumerable<BasePanel> panels)
    {
        foreach (var panel in panels.ToArray())
            await CloseAndWaitAsync(panel);
    }

    private Task CloseAndWaitAsync(BasePanel? panel)
    {
        if (!panel.IsAlive())
            return Task.CompletedTask;

        panel.Close();
        return WaitForCompletionAsync();
    }
}
