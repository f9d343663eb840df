/*
 * Flashes the health bar, reddens the screen and shakes the camera. Calls of ShakeCamera share
 * _camShakeDatas: the first runs the loop, later ones add their shake and return. Each frame
 * AgeShakes shortens the shakes and picks the one to follow, and the camera moves in short jolts
 * round _origMainCameraPos. That position must be set before the first shake, because the camera
 * ends there.
 */
using Keel.Animation;
using ProjectRuntime.Battle;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

// What the player sees when the ship is hit.
public sealed partial class BattleUiManager
{
    private const float ShakeReachPerIntensity = 0.1f;
    private const float ShortestJolt = 0.04f;
    private const float LongestJolt = 0.08f;

    private readonly List<CamShakeData> _camShakeDatas = [];
    private readonly Dice _shakeDice = new(0);
    private Vector3 _origMainCameraPos;
    private Animator? _playerHealthBarAnimator;
    private bool _isShaking;

    public required VignetteController Vignette { get; set; }

    public void FlashPlayerHealthBar()
    {
        if (!_playerHealthBarAnimator.IsAlive())
            return;

        _playerHealthBarAnimator.Enabled = true;
        _playerHealthBarAnimator.Rebind();
        _playerHealthBarAnimator.Update(0);
    }

    public async Task FlashScreenRed(float intensity, float duration)
    {
        Vignette.SetActive(true);
        Vignette.SetIntensity(0);
        // Half the time goes to the rise and half to the fall: a duration of 0.4 gives 0.2 seconds
        // each.
        await Tween.Value(Vignette, 0, intensity, duration / 2, Vignette.SetIntensity);
        await Tween.Value(Vignette, intensity, 0, duration / 2, Vignette.SetIntensity);
        Vignette.SetActive(false);
    }

    /// <summary>Shakes that overlap share one loop, which follows the strongest and lasts as long as the longest.</summary>
    public async Task ShakeCamera(float intensity, float duration)
    {
        _camShakeDatas.Add(new CamShakeData(intensity, duration));
        // A caller that joins a running loop gets its task back at once, so awaiting it does not
        // wait for the shake to end.
        if (_isShaking)
            return;

        _isShaking = true;
        var camera = BattleCamera.Transform;
        // A length of 0 makes the first pass choose a jolt straight away.
        var (from, to, elapsed, length) = (camera.Position, camera.Position, 0f, 0f);
        while (this.IsAlive() && _camShakeDatas.Count > 0)
        {
            var (strength, timeLeft) = AgeShakes(Clock.FrameTime);
            if ((elapsed += Clock.FrameTime) >= length)
            {
                // The next jolt starts from where the camera is, so it does not jump. Strength 2
                // picks a point within 0.2 of the rest position.
                var offset = _shakeDice.InsideUnitDisc() * (ShakeReachPerIntensity * strength);
                (from, to) = (camera.Position, _origMainCameraPos + new Vector3(offset, 0));
                (elapsed, length) = (0, MathF.Min(_shakeDice.Range(ShortestJolt, LongestJolt), timeLeft));
            }

            // The length is 0 if a jolt is chosen just as the last shake runs out; the division
            // would then be 0 / 0.
            if (length > 0)
                camera.Position = Vector3.Lerp(from, to, Maths.Clamp01(elapsed / length));
            await Wait.NextFrame();
        }

        // The last jolt can leave the camera off centre.
        camera.Position = _origMainCameraPos;
        _isShaking = false;
    }

    /// <returns>The strongest shake that is left, and of equals the longest.</returns>
    private CamShakeData AgeShakes(float seconds)
    {
        // Zero strength and zero time, which is also the result when no shake is left.
        var strongest = default(CamShakeData);
        // Backwards, so that a removal does not shift entries still to be visited.
        for (var i = _camShakeDatas.Count - 1; i >= 0; i--)
        {
            // The entry is a value, so the shortened copy has to be written back. Intensity is
            // compared before time: (2, 0.1) beats (1, 5).
            var shake = _camShakeDatas[i] = _camShakeDatas[i] with { Duration = _camShakeDatas[i].Duration - seconds };
            if (shake.Duration <= 0)
                _camShakeDatas.RemoveAt(i);
            else if ((shake.Intensity, shake.Duration).CompareTo((strongest.Intensity, strongest.Duration)) > 0)
                strongest = shake;
        }
        return strongest;
    }

    /// <param name="Duration">Seconds left.</param>
    private readonly record struct CamShakeData(float Intensity, float Duration);
}
