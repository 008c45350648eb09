namespace QOR.ADS.Core;

/// <summary>Keeps its box collider over the banner, in a flat scene under an orthographic camera.</summary>
public sealed class BannerPannelCollider : BannerListener
{
    private BoxCollider? collider2d;
    private Camera? mainCamera;

    /// <summary>How much larger than the banner the box is each way, as a share of the banner's height.</summary>
    public float Margin { get; init; } = 0.2f;

    protected override void OnCreate() => (collider2d, mainCamera) = (SceneObject.Get<BoxCollider>(), GetScreen.FindCamera());

    protected override void BannerUpdated(Vector2 size, Vector2 anchor)
    {
        if (!collider2d.Exists())
            return;

        var extent = InWorld(size) - InWorld(Vector2.Zero);
        collider2d.Size = new Vector3(extent + new Vector2(extent.Y * Margin), collider2d.Size.Z);
        collider2d.Center = new Vector3((Vector2.One - 2f * anchor) * extent / 2f, 0f);
        Transform.Position = new Vector3(InWorld(anchor * Screen.Size), 0f);
    }

    private Vector2 InWorld(Vector2 pixel) =>
        mainCamera.Exists() ? mainCamera.ScreenToWorld(new Vector3(pixel, 0f)).XY() : Vector2.Zero;
}
