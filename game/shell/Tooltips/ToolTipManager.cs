using System.Diagnostics.CodeAnalysis;
using Keel.Ui;
using ProjectRuntime.Extensions;
using ProjectRuntime.Managers;
using TarnRuntime.Application.Manager.Panel;
using TarnRuntime.Application.Manager.Resource;
using TarnRuntime.Extensions;

namespace ProjectRuntime.FeatureBased.Tooltip;

/// <summary>Shows one tooltip at a time on a layer that covers the screen, so that a tap anywhere dismisses it.</summary>
public sealed class ToolTipManager
{
    private const string ResourceTooltipAddress = "resourcetooltip.prefab";

    private static readonly Slot<ToolTipManager> s_instance = new(() => new ToolTipManager());

    private UiRect? _layerRect;
    private BaseToolTip? _toolTip;
    private CancellationTokenSource? _tokenSource;

    private ToolTipManager()
    {
        InitializeToolTipLayer();

        // The layer outlives the scene, and would swallow the first tap of the next.
        SceneManager.Instance.SceneCleanUp += HideToolTip;
    }

    public static ToolTipManager Instance => s_instance.Value;

    [MemberNotNull(nameof(_layerRect))]
    public void InitializeToolTipLayer()
    {
        if (_layerRect.IsAlive())
            return;

        _layerRect = PanelManager.Instance.TooltipCanvas.UiRect;
        var button = _layerRect.FGetComp<UiButton>();
        button.Transition = UiTransition.None;
        button.OnClick(HideToolTip);
    }

    /// <summary>
    /// Null when a later show or a hide came first, or the source went or its panel began to close, while the template
    /// was loading.
    /// </summary>
    /// <param name="tooltipLayer">Whether it goes on the tooltip layer; otherwise it becomes a child of the source.</param>
    public async Task<BaseToolTip?> ShowResourceToolTip(
        string name,
        string type,
        string desc,
        UiRect sourceRect,
        E_TOOLTIP_POSITION alignment,
        bool tooltipLayer = true
    )
    {
        var token = CreateNewToken().Token;
        var instance = await ResourceLoader.InstantiateAsync(ResourceTooltipAddress);
        if (
            token.IsCancellationRequested
            || !sourceRect.IsAlive()
            || sourceRect.GetInParents<BasePanel>() is { Closing: true }
        )
        {
            ResourceLoader.Destroy(instance);
            return null;
        }

        var toolTip = instance?.Require<ResourceTooltip>() ?? throw new MissingContentException(ResourceTooltipAddress);
        toolTip.Init(name, type, desc);
        ShowToolTip(toolTip, sourceRect, alignment, tooltipLayer);
        return toolTip;
    }

    /// <summary>Makes a tooltip the current one. An earlier one is not hidden.</summary>
    public void ShowToolTip(
        BaseToolTip toolTip,
        UiRect sourceRect,
        E_TOOLTIP_POSITION alignment,
        bool tooltipLayer = true
    )
    {
        _toolTip = toolTip;
        var parent = sourceRect;
        if (tooltipLayer)
        {
            InitializeToolTipLayer();
            _layerRect.SetActive(true);
            parent = _layerRect;
        }
        toolTip.Show(parent, sourceRect, alignment);
    }

    /// <summary>Hides the current tooltip, and calls off one that is still loading.</summary>
    public void HideToolTip()
    {
        CancelToken();
        if (_toolTip is null)
            return;

        // The layer must go even if the tooltip went first, or it would swallow every tap from now on.
        _toolTip.IfAlive()?.Hide();
        _toolTip = null;
        _layerRect.SetActive(false);
    }

    public void CancelToken()
    {
        try
        {
            _tokenSource?.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Whoever was handed the source has finished with it.
        }
    }

    public CancellationTokenSource CreateNewToken()
    {
        CancelToken();
        return _tokenSource = new CancellationTokenSource();
    }
}
