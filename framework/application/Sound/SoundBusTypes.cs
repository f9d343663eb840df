namespace TarnRuntime.Manager.Sound;

/// <summary>The mixer's buses. A sound goes to the group that bears its bus's name.</summary>
[Flags]
public enum SoundBusTypes
{
    None = 0,
    Voice1 = 1,
    Voice2 = 2,
    Music1 = 4,
    Music2 = 8,
    Ambient = 16,
    Explosion = 32,
    Projectile = 64,
    Slash = 128,
    Magic = 256,
    GetHit = 512,
    Generic = 1024,
    Buttons = 2048,
    UiFx = 4096,
    Voice = Voice1 | Voice2,
    Sfx = Ambient | Explosion | Projectile | Slash | Magic | GetHit | Buttons | UiFx,
    Bgm = Music1 | Music2,
}
