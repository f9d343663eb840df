/*
 * Spawns the effects that a timeline's marker calls for and places them by the unit, at a fixed
 * spot or at the targets. EvtEffect starts DispatchEvtEffect without waiting for it, and that
 * works through the entries in order, with EffectBased choosing the way. Each spawn may take
 * several frames, so the unit is checked again after the wait, before an effect is placed by it.
 * The placing methods all rely on a freshly spawned effect having no parent.
 */
using ProjectRuntime.Battle;
using TarnRuntime.AnimationSystems.SkillSystem;
using TarnRuntime.AnimationSystems.SkillSystem.Data;
using TarnRuntime.Extensions;

namespace ProjectRuntime.FeatureBased.AnimationSystem;

public sealed partial class VantryAvatarUnitController
{
    private const float RangeFactor = 1;

    // World units ahead of the unit at which a projectile effect without a target is aimed.
    private const float UnaimedReach = 30;

    public override void EvtEffect(EvtEffectInfo info)
    {
        if (!SceneObject.IsAlive())
            return;

        // Read once, before anything loads, so that all EFFECT_CENTER entries of this event share
        // one spot even if the range info changes meanwhile.
        var invokePosition = SkillRangeInfo.TargetPositon.ToVector3();
        DispatchEvtEffect(invokePosition, info.Effects, SceneObject, info.Targets, info.PlaybackSpeed, 0, null)
            .Forget();
    }

    /// <summary>Spawns and places the entries one after another. It ends early if the unit goes meanwhile.</summary>
    /// <param name="v">Plays no part.</param>
    /// <param name="onEffectHit">Handed to projectile effects that are aimed at a target.</param>
    public async Task DispatchEvtEffect(
        Vector3 invokePosition,
        List<EffectData> dataList,
        SceneObject self,
        List<SkillSceneTarget> targetList,
        float playbackSpeed,
        float v,
        Action? onEffectHit
    )
    {
        // Both lists are copied before the first wait. The caller may change its own while effects
        // load, and a List that changes during a foreach throws.
        var targets = targetList.ToArray();
        foreach (var data in dataList.ToArray())
        {
            var goesOn = true;
            switch (data)
            {
                // Matches a null entry as well as a disabled one, so the cases below can read the
                // entry freely.
                case not { IsEnabled: true }:
                    break;
                case {
                    EffectBased: E_EFFECT_BASED.EFFECT_CENTER
                        or E_EFFECT_BASED.SELF_BONE
                        or E_EFFECT_BASED.SELF_POSITION
                }:
                    goesOn = await SpawnForUnitAsync(
                        data,
                        self,
                        playbackSpeed,
                        effect => PlaceByUnit(effect.Transform, data, self, invokePosition)
                    );
                    break;
                case { EffectBased: E_EFFECT_BASED.TARGET_POSITION }:
                    await SpawnAtTargetsAsync(data, targets, playbackSpeed);
                    break;
                // The bone is looked up as part of the match. If the unit has none of that name,
                // no case applies and the loop moves on to the next entry.
                case { EffectBased: E_EFFECT_BASED.RELEASE_PROJECTILE }
                    when self.Transform.FindRecursive(data.BoneName) is { } bone:
                    if (targets.Length == 0)
                        goesOn = await SpawnForUnitAsync(
                            data,
                            self,
                            playbackSpeed,
                            effect => ReleaseAhead(effect, data, self, bone)
                        );
                    // Without targets this loops zero times, so an effect that was just released
                    // ahead is not released twice.
                    await ReleaseAtTargetsAsync(data, self, bone, targets, playbackSpeed, onEffectHit);
                    break;
            }

            if (!goesOn)
                return;
        }
    }

    private static async Task<ManagedEffect?> SpawnAsync(EffectData data, float playbackSpeed)
    {
        var effect = await VfxManager.Instance.SpawnFxAsync(
            data.EffectAddress,
            autoDisable: true,
            useAsStatusEffect: false,
            parent: null
        );
        // An effect keeps the speed it was given, so a reused one would otherwise run at that of
        // its last use.
        effect?.SetPlaybackSpeed(playbackSpeed);
        return effect;
    }

    /// <summary>False when the unit went while its effect loaded.</summary>
    private static async Task<bool> SpawnForUnitAsync(
        EffectData data,
        SceneObject unit,
        float playbackSpeed,
        Action<ManagedEffect> place
    )
    {
        // An effect that could not be had counts as success, so one missing entry does not hold up
        // those after it.
        if (await SpawnAsync(data, playbackSpeed) is not { } effect)
            return true;

        // The unit may have gone during the load. The effect is then handed back at once instead
        // of playing at a place nobody chose.
        if (unit.IsAlive())
            place(effect);
        else
            effect.ReturnToPool();
        return unit.IsAlive();
    }

    private static async Task SpawnAtTargetsAsync(EffectData data, SkillSceneTarget[] targets, float playbackSpeed)
    {
        foreach (var target in targets)
        {
            if (IsPresent(target) && await SpawnAsync(data, playbackSpeed) is { } effect)
            {
                var at = target.SceneTarget.Transform;
                Place(effect.Transform, data, at.Position, scaledLike: at);
                effect.Transform.LocalRotation = at.LocalRotation;
            }
        }
    }

    private static async Task ReleaseAtTargetsAsync(
        EffectData data,
        SceneObject unit,
        Transform bone,
        SkillSceneTarget[] targets,
        float playbackSpeed,
        Action? onEffectHit
    )
    {
        foreach (var target in targets)
        {
            // The unit is checked on each pass because the previous one may have waited. The
            // checks come before the spawn, so a missing unit or target takes nothing from the
            // pool.
            if (!unit.IsAlive() || !IsPresent(target) || await SpawnAsync(data, playbackSpeed) is not { } effect)
                continue;

            (effect.SourceObject, effect.OnProjectileHitAction) = (unit, onEffectHit);
            effect.OverrideGetHitEffect = target.GetHitVfx;
            // Must come before TargetPosition is set, whose setter records where the effect is and
            // may measure the flight from there. The target takes the effect's height, so the shot
            // flies level: from (0, 2, 0) at a target at (0, 0, 10) it is aimed at (0, 2, 10), a
            // distance of 10.
            Place(effect.Transform, data, bone.Position, scaledLike: unit.Transform);
            effect.TargetPosition = target.SceneTarget.Transform.Position with { Y = effect.Transform.Position.Y };
            effect.Transform.LookAt(effect.TargetPosition);
        }
    }

    private static void ReleaseAhead(ManagedEffect effect, EffectData data, SceneObject unit, Transform bone)
    {
        effect.SourceObject = unit;
        Place(effect.Transform, data, bone.Position, scaledLike: unit.Transform);
        // Counted from the placed effect, not from the bone, so the entry's offset shifts both
        // ends of the path alike.
        effect.TargetPosition = effect.Transform.Position + unit.Transform.Forward * UnaimedReach;
    }

    private static void PlaceByUnit(Transform effect, EffectData data, SceneObject unit, Vector3 invokePosition)
    {
        var rotation = Rotations.FromEuler(data.LocalRotation.ToVector3());
        if (data.EffectBased == E_EFFECT_BASED.EFFECT_CENTER)
            Place(effect, data, invokePosition, scaledLike: unit.Transform);
        else if (data.EffectBased == E_EFFECT_BASED.SELF_POSITION)
        {
            if (effect.SceneObject.Layer != unit.Layer)
                effect.SceneObject.SetLayerRecursively(unit.Layer);
            Place(effect, data, unit.Transform.Position, scaledLike: unit.Transform);
            // Without a parent the local rotation is the world rotation, so the unit's turn has to
            // be multiplied in. A unit turned by 90 degrees and an entry with no turn of its own
            // give an effect turned by 90.
            rotation = unit.Transform.Rotation * rotation;
        }
        else if (data.IsBoneAttached)
        {
            // The parent is set first, since the local values that follow then count from the bone
            // and the effect moves and turns with it.
            effect.SetParent(unit.Transform.FindRecursive(data.BoneName));
            effect.LocalPosition = data.LocalPosition.ToVector3();
            if (data.ScaleWithRange)
                effect.LocalScale = Vector3.One * RangeFactor;
        }
        else if (unit.Transform.FindRecursive(data.BoneName) is { } bone)
            Place(effect, data, bone.Position, scaledLike: unit.Transform);
        else
            return;

        effect.LocalRotation = rotation;
    }

    /// <summary>
    /// Expects an effect without a parent, for which local values are world values. The offset is
    /// added along the world's axes, whichever way the unit faces: origin (5, 0, 0) and offset (0,
    /// 1, 2) give (5, 1, 2).
    /// </summary>
    private static void Place(Transform effect, EffectData data, Vector3 origin, Transform scaledLike)
    {
        effect.LocalPosition = origin + data.LocalPosition.ToVector3();
        effect.LocalScale = scaledLike.WorldScale * (data.ScaleWithRange ? RangeFactor : 1);
    }

    private static bool IsPresent(SkillSceneTarget? target) => target is not null && target.SceneTarget.IsAlive();
}
