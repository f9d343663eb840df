using Keel.Collision;
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Managers;

namespace Pilot.Fighting;

/// <summary>Where on the screen a target is to be hit, and whether the guns are on it.</summary>
internal static class Gunsight
{
    /// <summary>World units per second: a player's feeling for how fast the guns' shots fly.</summary>
    private const float ShotSpeed = 50;

    public static bool CanPointAt(BattleManager battle, Collider mark) =>
        SpotOn(battle, mark, 0) is { } spot
        && battle.UiManager!.ScreenPointInAimArea(spot)
        && !UiRaycaster.IsOverUi(spot);

    /// <summary>In pixels; none once the target has gone.</summary>
    /// <param name="foresight">The share of the right lead to give it.</param>
    public static Vector2? SpotOn(BattleManager battle, Collider mark, float foresight)
    {
        if (
            !battle.IsLive
            || !mark.IsAlive()
            || !mark.SceneObject.ActiveInHierarchy
            || OwnerOf(mark) is { Destroyed: true }
        )
            return null;

        // A click has to land on the target for the aim to follow it, so the lead stops short of its edge.
        var bounds = mark.Bounds;
        var lead = VelocityOf(mark) * (foresight * bounds.Center.Z / ShotSpeed);
        lead = Vector3.Clamp(lead, -bounds.Extents / 2, bounds.Extents / 2);
        return battle.InputManager.Camera.WorldToScreen(bounds.Center + lead).XY();
    }

    /// <summary>Whether the game keeps the aim on it after a click. Otherwise the player has to.</summary>
    public static bool IsTrackable(BattleManager battle, Collider mark) =>
        OwnerOf(mark)?.EnemyEntity is not { IsBoss: true }
        && mark.Transform.Position.Z > battle.InputManager!.TrackingDeadZone;

    /// <summary>The aim follows it, or whatever stands in front of it, with no help from the player.</summary>
    public static bool IsLockedOn(BattleManager battle, Collider mark)
    {
        var input = battle.InputManager!;
        if (!IsTrackable(battle, mark) || SpotOn(battle, mark, 0) is not { } spot)
            return false;

        var followed =
            input.TargetDamageable is { Destroyed: false, SceneObject.ActiveInHierarchy: true } tracked ? tracked
            : SettingsManager.Instance.AutoAimActivated ? FirstAlong(input.PointerRay)
            : null;
        return followed is not null
            && (followed == OwnerOf(mark) || followed == FirstAlong(input.Camera.ScreenPointToRay(spot)));
    }

    private static Damageable? OwnerOf(Collider collider) => collider.GetInParents<Damageable>();

    private static Damageable? FirstAlong(Ray ray) =>
        Physics.CastRay(ray, BattleLayers.Aimable) is { } hit ? OwnerOf(hit.Collider) : null;

    private static Vector3 VelocityOf(Collider mark)
    {
        if (mark.GetInParents<Projectile>() is { } missile)
            return missile.Transform.Forward * missile.CurrentSpeed;

        return mark.GetInParents<Movement>() is { IsMoving: true } swim
            ? (swim.Destination - swim.Transform.Position).Normalized()
                * (swim.MovementSpeed * swim.MovementSpeedModifier)
            : default;
    }
}
