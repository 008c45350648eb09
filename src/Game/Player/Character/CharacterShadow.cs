using Game.Scripts.DataTypes;

namespace Game.Scripts.Player;

/// <summary>A patch on whatever lies below the character, which shows where a jump will end.</summary>
public sealed class CharacterShadow : Component
{
    private const float ProbeHeight = 0.5f;
    private const float MaxTilt = 45f;
    private const float TiltRate = 10f;

    private static readonly Vector3 OutOfSight = new(-999f);

    private bool _initialize;

    public required Transform Target { get; init; }

    /// <summary>On a child, as its object is switched off along with the target.</summary>
    public required Renderer ShadowRenderer { get; init; }

    public float OffsetY { get; init; } = 0.01f;

    public LayerMask GroundMask { get; init; } = LayerMask.All;

    public float MaxDistance { get; init; } = 5f;

    /// <summary>From no height to <see cref="MaxDistance"/>, like <see cref="AlphaRange"/>.</summary>
    public FloatRange ScaleRange { get; init; } = new(0.5f, 1f);

    public FloatRange AlphaRange { get; init; } = new(0f, 0.5f);

    /// <summary>Steps out of the target, so as not to turn with it.</summary>
    public void Initialize()
    {
        Transform.SetParent(Target.Parent);
        _initialize = true;
    }

    protected override void OnLateFrame()
    {
        if (!_initialize)
            return;

        var shows = Target.SceneObject.IsActiveInHierarchy;
        ShadowRenderer.SceneObject.SetActive(shows);
        if (!shows)
            return;

        var height = 0f;
        var probe = new Ray(Target.Position + Vector3.Up * ProbeHeight, Vector3.Down);
        if (Physics.CastRay(probe, MaxDistance, GroundMask, out var hit))
        {
            Transform.Position = hit.Point + Vector3.Up * OffsetY;
            TiltTowards(hit.Normal);
            height = Maths.InverseLerp(0f, MaxDistance, hit.Distance);
        }
        else
        {
            Transform.Position = OutOfSight;
        }

        Transform.LocalScale = new Vector3(ScaleRange.Lerp(height));
        ShadowRenderer.Color = Color.Black.WithAlpha(AlphaRange.Lerp(height));
    }

    private void TiltTowards(Vector3 normal)
    {
        var slope = Quaternion.FromTo(Vector3.Up, normal);
        var angle = Quaternion.Identity.AngleTo(slope);
        var wanted = angle <= MaxTilt ? normal : Quaternion.Slerp(Quaternion.Identity, slope, MaxTilt / angle).Rotate(Vector3.Up);
        var up = Vector3.Lerp(Transform.Up, wanted, Maths.Clamp01(Time.Delta * TiltRate));
        Transform.Rotation = Quaternion.FromTo(Vector3.Up, up);
    }
}
