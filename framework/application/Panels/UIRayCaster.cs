using Keel.Ui;

namespace TarnRuntime.Application.Manager.Panel;

/// <summary>
/// Keeps pointers off panels that are not on top, and off all during a transition. It goes by
/// <see cref="BasePanelManager.Instance"/> alone, so it lets everything pass in a game with a stack of its own.
/// </summary>
public sealed class UIRayCaster : UiRaycaster
{
    public void SetBlockingMask(LayerSet layerMask) => BlockingLayers = layerMask;

    public override void Raycast(UiPointer eventData, List<UiGraphic> resultAppendList)
    {
        var before = resultAppendList.Count;
        base.Raycast(eventData, resultAppendList);
        if (resultAppendList.Count > before && !Allows(resultAppendList[0]))
            resultAppendList.RemoveRange(before, resultAppendList.Count - before);
    }

    private static bool Allows(UiGraphic firstHit)
    {
        var stack = BasePanelManager.Instance;
        if (stack.Count == 0)
            return true;

        return !stack.IsLocked
            && stack.Current.IsAlive()
            && (firstHit.GetInParents<Form>() ?? stack.Current) == stack.Current;
    }
}
