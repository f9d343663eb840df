namespace ProjectRuntime.Battle;

/// <summary>The usual way to show an effect that a template may or may not name.</summary>
internal static class BattleFx
{
    /// <summary>It comes from the pool and returns there by itself.</summary>
    public static void Spawn(Template? effect, Vector3 position, Transform? parent = null)
    {
        if (effect.IsAlive())
            VfxManager.Instance.SpawnFxFromPrefab(effect, position, parent: parent);
    }
}
