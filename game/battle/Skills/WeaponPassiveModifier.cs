namespace ProjectRuntime.Battle;

/// <summary>A passive skill that, while active, holds an entry in one of its weapon's modifier tables.</summary>
public abstract class WeaponPassiveModifier : WeaponPassiveSkill
{
    protected float Percentage { get; set; }

    protected abstract Dictionary<int, float>? Table { get; }

    public override void Activate()
    {
        base.Activate();
        Table?[InstanceId] = Percentage / 100;
    }

    public override void DeActivate()
    {
        base.DeActivate();
        Table?.Remove(InstanceId);
    }
}
