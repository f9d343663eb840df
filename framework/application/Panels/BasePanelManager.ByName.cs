using System.Reflection;

namespace TarnRuntime.Application.Manager.Panel;

public partial class BasePanelManager
{
    private const string DefaultAssembly = "MZ3Runtime";

    /// <summary>Shows a panel and hands its <see cref="BasePanel.InitGenericAsync"/> the arguments.</summary>
    public Task<T> ShowGenericAsync<T>(IEnumerable<string> objects)
        where T : BasePanel => ShowAsync<T>(panel => panel.InitGenericAsync(objects));

    /// <summary>Shows a panel and hands its <see cref="BasePanel.InitTutorialAsync"/> the objects.</summary>
    public Task<T> ShowTutorialAsync<T>(IEnumerable<object> objects)
        where T : BasePanel => ShowAsync<T>(panel => panel.InitTutorialAsync(objects));

    /// <summary><see cref="ShowGenericAsync"/> for a panel type that is known only by its full name.</summary>
    public Task<object> ShowPanelGenericAsync(
        string panelTypeName,
        IEnumerable<string> args,
        string assemblyName = DefaultAssembly
    ) => ShowByNameAsync(nameof(ShowGenericAsync), panelTypeName, args, assemblyName);

    /// <summary><see cref="ShowTutorialAsync"/> for a panel type that is known only by its full name.</summary>
    public Task<object> ShowForTutorialAsync(
        string panelTypeName,
        IEnumerable<object> objects,
        string assemblyName = DefaultAssembly
    ) => ShowByNameAsync(nameof(ShowTutorialAsync), panelTypeName, objects, assemblyName);

    private async Task<object> ShowByNameAsync(
        string showName,
        string panelTypeName,
        object argument,
        string assemblyName
    )
    {
        var panelType = Assembly.Load(assemblyName).GetType(panelTypeName, throwOnError: true)!;
        var show = typeof(BasePanelManager).GetMethod(showName)!.MakeGenericMethod(panelType);

        var task = (Task)show.Invoke(this, [argument])!;
        await task;
        return show.ReturnType.GetProperty(nameof(Task<>.Result))!.GetValue(task)!;
    }
}
