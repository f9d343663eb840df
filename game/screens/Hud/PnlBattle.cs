using System.ComponentModel;
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Extensions;
using ProjectRuntime.Managers;
using TarnRuntime.Application.Manager.Panel;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

/// <summary>The menu button and the auto-aim switch. It is part of the HUD and never on the panel stack.</summary>
public sealed class PnlBattle : BasePanel
{
    /// <summary>The player has flipped the switch, and its new state is saved.</summary>
    public event Action? OnToggleAutoAimEvent;

    public int UnlockAutoAimMission { get; set; }
    public required UiButton ButtonMenuButton { get; set; }
    public required UiToggle ToggleAutoAimToggle { get; set; }

    /// <summary>Covers the switch until auto-aim is unlocked.</summary>
    public required UiButton AutoAimBlockerButton { get; set; }

    public required UiRect ToolTipRectTransform { get; set; }

    public void SetMenuEnabled(bool isEnabled) => ButtonMenuButton.Interactable = isEnabled;

    protected override void OnWake()
    {
        var settings = SettingsManager.Instance;
        ButtonMenuButton.OnClickAsync(ShowBattleMenuAsync);
        ToggleAutoAimToggle.IsOn = settings.AutoAimActivated;
        ToggleAutoAimToggle.ValueChanged.Add(OnToggleAutoAim);
        LockedHint.Bind(AutoAimBlockerButton, ToolTipRectTransform.SceneObject);
        settings.PropertyChanged += OnPropertyChanged;
        ShowAutoAimLock();
    }

    protected override void OnDestroyed() => SettingsManager.Instance.PropertyChanged -= OnPropertyChanged;

    private static async Task ShowBattleMenuAsync()
    {
        // Leaving a battle that has ended would end it twice, and throw a victory away.
        if (BattleManager.Instance is not { IsLive: true, BattleEnded: false } battle)
            return;

        battle.Pause(BattleManager.PauseType.Settings);
        try
        {
            await PanelManager.Instance.ShowAsync<PnlBattleMenu>();
        }
        catch when (battle.IsLive)
        {
            // Without the menu there would be no way out of the pause.
            battle.UnPause(BattleManager.PauseType.Settings);
            throw;
        }
    }

    private void ShowAutoAimLock()
    {
        ToggleAutoAimToggle.Interactable = SettingsManager.Instance.AutoAimUnlocked;
        AutoAimBlockerButton.SetActive(!ToggleAutoAimToggle.Interactable);
    }

    private void OnToggleAutoAim(bool isOn)
    {
        SettingsManager.Instance.AutoAimActivated = isOn;
        OnToggleAutoAimEvent?.Invoke();
    }

    private void OnPropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(SettingsManager.AutoAimUnlocked))
            ShowAutoAimLock();
    }
}
