using Engine.UI;

namespace Game.Scripts.Cameras;

public interface ILookSource
{
    Vector2 LookDelta { get; }

    bool IsDragging { get; }

    float RotationSpeed { get; }

    void Update();
}

/// <summary>What dragging with the mouse and with a finger have in common.</summary>
public abstract class LookSource(StandaloneCamera config) : ILookSource
{
    private readonly LayerMask _ignoreMask = LayerMask.Of("OverUI");
    private readonly List<GraphicHit> _hits = [];
    private float _sensitivity = 1f;

    public Vector2 LookDelta => RawDelta * new Vector2(config.InvertX ? -1 : 1, config.InvertY ? -1 : 1) * _sensitivity;

    public bool IsDragging { get; protected set; }

    public float RotationSpeed => config.Speed * _sensitivity;

    protected Vector2 RawDelta { get; set; }

    public void SetSensitivity(float value) => _sensitivity = Maths.Clamp01(value);

    public abstract void Update();

    /// <summary>Whether a drag that begins here belongs to the interface.</summary>
    protected bool IsBlocked(Vector2 pixel)
    {
        _hits.Clear();
        EventSystem.Current?.Raycast(pixel, _hits);
        return _hits.Count > 0 && !_hits.Exists(hit => _ignoreMask.Contains(hit.Layer));
    }
}
