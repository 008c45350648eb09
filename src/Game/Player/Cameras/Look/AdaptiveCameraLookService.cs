/*
 * Passes one drag on to the camera, from the mouse or from a finger. Initialize has to run first:
 * it builds both sources from the static config, since the properties read whichever is active. A
 * settings update gives both the same sensitivity, so a change of source does not change it.
 */
namespace Game.Scripts.Cameras;

/// <summary>The drag that turns the camera, from the mouse or a finger.</summary>
public interface ICameraLookService
{
    Vector2 LookDelta { get; }

    bool IsDragging { get; }

    float RotationSpeed { get; }

    /// <summary>Reads the devices. The camera calls this once a frame, before it asks for the rest.</summary>
    void UpdateInput();
}

public sealed class AdaptiveCameraLookService(IStaticDataService staticDataService, ISettingService settingService)
    : ICameraLookService, IInitializable
{
    private StandaloneLookSource _standalone = null!;
    private MobileLookSource _mobile = null!;
    private ILookSource _active = null!;

    public Vector2 LookDelta => _active.LookDelta;

    public bool IsDragging => _active.IsDragging;

    public float RotationSpeed => _active.RotationSpeed;

    public void Initialize()
    {
        var config = staticDataService.Configs.CameraLookConfig;
        _standalone = new StandaloneLookSource(config.Standalone);
        _mobile = new MobileLookSource(config.Mobile);
        _active = Device.Current.IsMobile ? _mobile : _standalone;

        settingService.OnSettingUpdate += ApplySensitivity;
        ApplySensitivity();
    }

    public void ApplySensitivity()
    {
        _standalone.SetSensitivity(settingService.GetSensitivity());
        _mobile.SetSensitivity(settingService.GetSensitivity());
    }

    public void UpdateInput()
    {
        // Both run even when unused, as each carries drags and covers over from one frame to the
        // next.
        _standalone.Update();
        _mobile.Update();
        // The pattern looks at the first touch alone; IsDragging adds a later finger that drags
        // after the first has lifted.
        _active = Device.Current.IsMobile || Input.Touches is [{ IsPressed: true }, ..] || _mobile.IsDragging
            ? _mobile
            : _standalone;
    }
}
