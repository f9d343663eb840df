namespace ProjectRuntime.Battle;

/// <summary>The five seas. Their names, in lower case, are folders of the content.</summary>
public enum EnvironmentType
{
    Morning,
    Evening,
    Sunset,
    Storm,
    Toxic,
}
