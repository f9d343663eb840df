using Keel.Particles;

namespace TarnRuntime.Util;

/// <summary>Holds a routine until an emitter and those below it have no particles and will make none.</summary>
public sealed class WaitForParticle(ParticleEmitter ps) : RoutineWait
{
    public override bool KeepWaiting => ps.IsAlive() && ps.IsBusy(withChildren: true);
}
