using Game.Scripts.Cameras;

namespace SkrimboGarden.Content.Templates;

/// <summary>The main camera and its orbit around the gardener.</summary>
internal static class CameraRig
{
    // The look input for one pixel of drag at the default sensitivity: speed 500, times 0.5 twice.
    private const float InputPerPixel = 125f;
    private const float WideFieldOfView = 56f;

    public static void Register(ResourceCatalog catalog) =>
        catalog.Add(GameAssetPath.Camera, new Template<CameraConnector>(Build));

    private static CameraConnector Build()
    {
        var rig = new SceneObject("[Cameras]");
        var eye = rig.AddChild("Main Camera");
        eye.Add<Camera>();
        eye.Add<CameraDirector>();

        // The follow camera starts half a turn from where its object faces, so this puts it behind the gardener.
        var follow = rig.AddChild("Follow Camera", new Transform { LocalEulerAngles = new Vector3(0f, 180f, 0f) });
        var frame = rig.AddChild("World Up").Transform;
        var orbit = follow.Add(new OrbitCamera
        {
            Target = frame,
            FieldOfView = WideFieldOfView,
            // Low enough to look down the lanes, yet above the Skrimbos' heads, so that they and their bars keep clear of the
            // gardener; far enough that the gardener stays above the hotbar.
            Bottom = new OrbitRing(Height: 4f, Radius: 10.6f),
            Middle = new OrbitRing(Height: 6.2f, Radius: 10.2f),
            Top = new OrbitRing(Height: 15f, Radius: 7f),
            AimHeight = 3.15f,
            SightHeight = 1.1f,
            NearestView = 2f,
            WantedRoom = 6.5f,
            HeightLag = 0.2f,
            Obstacles = LayerMask.Of("Ground", "Camera"),
            SeeThrough = SeeThroughStall.Owns,
            Horizontal = { Gain = 0.25f / InputPerPixel },
            Vertical = { Gain = -0.0025f / InputPerPixel },
        });
        follow.Add(new KeepsWidth(orbit, WideFieldOfView));
        var controller = follow.Add(new FollowVirtualCamera
        {
            CameraId = "Follow",
            CameraBase = orbit,
            FreeLookCamera = orbit,
            WorldUpTransform = frame,
        });
        return rig.Add(new CameraConnector { MainCamera = controller });
    }
}
