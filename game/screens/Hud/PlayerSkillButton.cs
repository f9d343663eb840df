using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Managers;
using TarnRuntime.Extensions;
using PropertyChangedEventArgs = System.ComponentModel.PropertyChangedEventArgs;

namespace ProjectRuntime.Screens;

/// <summary>Fires the captain's skill, and counts down the kills that it lacks or the seconds that it has left.</summary>
public sealed class PlayerSkillButton : Component
{
    private PlayerSkill? _playerSkill;
    private int _shownNumber = -1;

    public event Action? OnPlayerActivateSkillEvent;

    /// <summary>While set, a press does nothing, and the button looks out of use from that moment on.</summary>
    [Transient]
    public bool Disabled
    {
        get;
        set
        {
            field = value;
            if (_playerSkill is { } skill)
                Button.Interactable = CanFire(skill, BattleManager.Instance?.UserHasValidTargetPoint() == true);
        }
    }

    public required UiButton Button { get; set; }

    /// <summary>All show the same number.</summary>
    public List<UiText> Texts { get; set; } = [];

    /// <summary>A shade that is filled to the share that is not ready.</summary>
    public UiImage? MaskSlider { get; set; }

    /// <summary>Stands in for this object until the skill is unlocked, so it must not be a child of it.</summary>
    public required UiButton LockedBlocker { get; set; }

    public required SceneObject LockedToolTip { get; set; }
    public SceneObject? CountdownHolder { get; set; }

    public void Init(PlayerSkill playerSkill) => _playerSkill = playerSkill;

    protected override void OnWake()
    {
        Button.Clicked.Add(OnClickSkill);
        LockedHint.Bind(LockedBlocker, LockedToolTip);
        SettingsManager.Instance.PropertyChanged += OnPropertyChanged;
        Button.Interactable = SettingsManager.Instance.CaptainSkillUnlocked;
        ShowUnlocked(Button.Interactable);
    }

    protected override void OnFrame()
    {
        if (_playerSkill is not { } skill)
            return;

        var killsMissing = skill.RequiredKillCount - skill.CurrentKillCount;
        var aimed = BattleManager.Current.UserHasValidTargetPoint();
        Button.Interactable = CanFire(skill, aimed);
        CountdownHolder?.SetActive(!skill.IsReady());

        if (skill.IsSkillActive)
            Show(Maths.RoundToInt(skill.SkillTimeLeft), 1 - skill.SkillTimeLeft / skill.SkillDuration);
        else if (killsMissing > 0)
            Show(killsMissing, (float)killsMissing / skill.RequiredKillCount);
        else
            MaskSlider?.FillAmount = aimed ? 0 : 1;
    }

    protected override void OnDestroyed() => SettingsManager.Instance.PropertyChanged -= OnPropertyChanged;

    // Held back, a press does nothing, and the button has to look it.
    private bool CanFire(PlayerSkill skill, bool aimed) => skill.IsReady() && aimed && !Disabled;

    private void Show(int number, float shade)
    {
        MaskSlider?.FillAmount = shade;
        if (number == _shownNumber)
            return;

        _shownNumber = number;
        foreach (var text in Texts)
            text.Text = $"{number:N0}";
    }

    private void ShowUnlocked(bool unlocked)
    {
        Enabled = unlocked;
        SceneObject.SetActive(unlocked);
        LockedBlocker.SetActive(!unlocked);
    }

    private void OnClickSkill()
    {
        if (Disabled || _playerSkill?.IsReady() != true || !BattleManager.Current.UserHasValidTargetPoint())
            return;

        _playerSkill.ActivateSkill();
        OnPlayerActivateSkillEvent?.Invoke();
    }

    private void OnPropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (
            args.PropertyName == nameof(SettingsManager.CaptainSkillUnlocked)
            && SettingsManager.Instance.CaptainSkillUnlocked
        )
            ShowUnlocked(true);
    }
}
