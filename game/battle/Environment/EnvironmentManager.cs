/*
 * Brings one sea's materials and settings object into the battle and shows which lanes are open.
 * LoadEnvironmentAsync fetches sky, water and settings in turn, and checks after each wait whether
 * the battle still goes on. Once the settings are there, OnFrame hands them each change of
 * IsMoving, and they alter the materials. Both materials are held here until OnDestroyed unloads
 * them.
 */
using Keel.Animation;
using Keel.Rendering;
using TarnRuntime.Application.Manager.Resource;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Battle;

/// <summary>The battle's sky, sea, backdrop and lane markers.</summary>
public sealed class EnvironmentManager : Component
{
    private const string IsActive = "isActive";
    private const string Knock = "knock";
    private const float BackdropStep = 2;

    private bool _currentlyMoving;
    private EnviGlobalSetting? _globalSettings;
    private Material? _skyboxMaterial;
    private Material? _seaMaterial;
    private Animator? _currentLaneAnimator;

    /// <summary>Where the bow throws up spray.</summary>
    public required Transform SplashHolder { get; set; }

    public required MeshView SeaRenderer { get; set; }
    public required Animator LeftLane { get; set; }
    public required Animator MidLane { get; set; }
    public required Animator RightLane { get; set; }

    /// <summary>What stands in place of the marker of a lane that the mission keeps closed.</summary>
    public Animator? LeftLaneClosed { get; set; }

    public Animator? MidLaneClosed { get; set; }
    public Animator? RightLaneClosed { get; set; }
    public Transform[] BackdropObjects { get; set; } = [];

    /// <summary>The ship is travelling between two sections.</summary>
    [Transient]
    public bool IsMoving { get; set; }

    /// <summary>
    /// The name serves as folder and as part of the file name: Storm gives
    /// environment/storm/skybox/skybox_storm.mat. Renaming a member of the enum therefore changes
    /// the addresses.
    /// </summary>
    public static string GetEnvironmentName(EnvironmentType type) => type.ToString().ToLowerInvariant();

    public async Task LoadEnvironmentAsync(EnvironmentType type, List<Lane> availableLanes)
    {
        var battle = BattleManager.Current;
        var name = GetEnvironmentName(type);

        // Stored before the battle is checked, so that OnDestroyed can unload it even if loading
        // ends here.
        _skyboxMaterial = await LoadMaterialAsync(battle, $"environment/{name}/skybox/skybox_{name}.mat");
        if (!battle.IsLive)
            return;
        battle.UiManager.BattleCamera.FGetComp<SkyBox>().Material = _skyboxMaterial;

        _seaMaterial = await LoadMaterialAsync(battle, $"environment/{name}/sea/water_plane_{name}.mat");
        if (!battle.IsLive)
            return;
        SeaRenderer.Material = _seaMaterial;

        var address = $"environment/{name}/globalsetting_{name}.prefab";
        var settings = await ResourceLoader.InstantiateAsync(address, Transform);
        if (!battle.CanGoOnWith(settings, address))
            return;

        // There is no wait from here to the last assignment, so OnFrame does not find settings
        // that still lack their materials.
        _globalSettings = settings.Require<EnviGlobalSetting>();
        _globalSettings.WaterSplashHolder = SplashHolder;
        _globalSettings.SkyboxMaterial = _skyboxMaterial;
        _globalSettings.WaterMaterial = _seaMaterial;

        foreach (var lane in Enum.GetValues<Lane>())
        {
            // Exactly one of a lane's two markers is switched on. With Left and Mid available,
            // Right shows its closed marker, if it has one.
            MarkerOf(lane)?.SetActive(availableLanes.Contains(lane));
            ClosedMarkerOf(lane)?.SetActive(!availableLanes.Contains(lane));
        }
    }

    /// <summary>Tells the player that the captain cannot go to that lane, as the mission keeps it closed.</summary>
    public void ShowLaneClosed(Lane lane)
    {
        if (ClosedMarkerOf(lane) is { } closed && closed.SceneObject.ActiveInHierarchy)
            closed.Play(Knock);
    }

    /// <summary>Lights that lane's marker, or none.</summary>
    public void SetActiveLane(Lane? lane)
    {
        // The old marker goes out first, so choosing the same lane again still leaves it lit.
        _currentLaneAnimator?.SetFlag(IsActive, false);
        _currentLaneAnimator = MarkerOf(lane);
        _currentLaneAnimator?.SetFlag(IsActive, true);
    }

    public void MoveBackdropCloser(float duration)
    {
        // The target is counted from where the backdrop stands at the call: from z 10 it goes to
        // 8, but a call made when it has reached 9 aims for 7.
        foreach (var backdrop in BackdropObjects)
            backdrop.TweenLocalZ(backdrop.LocalPosition.Z - BackdropStep, duration);
    }

    protected override void OnFrame()
    {
        // _currentlyMoving is the value last handed over. If the ship sets off during loading, the
        // two differ until the settings exist, and the change is passed on then.
        if (_currentlyMoving != IsMoving && _globalSettings.IsAlive())
            _globalSettings.IsMoving = _currentlyMoving = IsMoving;
    }

    protected override void OnDestroyed()
    {
        Release(_skyboxMaterial);
        Release(_seaMaterial);
    }

    private static void Release(Material? material)
    {
        if (material is not null)
            ResourceLoader.Unload(material);
    }

    private static async Task<Material?> LoadMaterialAsync(BattleManager battle, string address)
    {
        var material = await ResourceLoader.LoadAsync<Material>(address);
        if (battle.CanGoOnWith(material, address))
            return material;

        // The caller only gets null, so nobody else could unload this material.
        Release(material);
        return null;
    }

    private Animator? ClosedMarkerOf(Lane lane) =>
        lane switch
        {
            Lane.Left => LeftLaneClosed,
            Lane.Mid => MidLaneClosed,
            _ => RightLaneClosed,
        };

    private Animator? MarkerOf(Lane? lane) =>
        lane switch
        {
            Lane.Left => LeftLane,
            Lane.Mid => MidLane,
            Lane.Right => RightLane,
            _ => null,
        };
}
