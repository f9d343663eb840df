using Keel.Ui;
using ProjectRuntime.Battle;
using TarnRuntime.Extensions;
using TarnRuntime.Ui;

namespace ProjectRuntime.Screens;

/// <summary>
/// Floats over the captain or over a wounded enemy, and goes when its unit does. It is placed late in the frame, once
/// the tweens have moved the captain and the look that it floats over has been posed: a bar is made after its unit has
/// come to life, so its late step follows the unit's own.
/// </summary>
public sealed class HealthBar : Component
{
    // An enemy's bar shrinks with its distance, between these two z.
    private const float NearZ = -3;
    private const float FarZ = 50;
    private const float FarScale = 0.2f;

    private Damageable? _damageable;

    public required UiRect HealthBarRect { get; set; }
    public required SlicedFilledImage FillImage { get; set; }

    public void Init(Damageable damageable)
    {
        _damageable = damageable;
        OnLateFrame();
    }

    protected override void OnLateFrame()
    {
        if (!_damageable.IsAlive())
        {
            HealthBarRect.SetActive(false);
            SceneObject.Destroy();
            return;
        }

        var battle = BattleManager.Current;
        var (health, maximum, enemy) = (
            _damageable.CurrentHealthPoints,
            _damageable.MaxHealthPoints,
            _damageable.EnemyEntity
        );
        var shown =
            !battle.IsInSectionTransition && (enemy is null || (health > 0 && health != maximum && !enemy.Despawning));
        HealthBarRect.SetActive(shown);
        if (!shown || !battle.IsLive)
            return;

        var position = (_damageable.HpBarAnchor ?? _damageable.SceneObject).Transform.Position;
        if (enemy is not null)
            Transform.LocalScale = new Vector3(float.Lerp(1, FarScale, Maths.InverseLerp(NearZ, FarZ, position.Z)));
        FillImage.fillAmount = (float)health / maximum;
        Transform.LocalPosition =
            battle.UiManager.WorldPositionToUi(position) + Vector3.UnitY * _damageable.HpBarYOffset;
    }
}
