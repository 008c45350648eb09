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
    private readonly LayerMask _ignoreMask = LayerMask.Of(DragsThroughToCamera.LayerName);
    private readonly List<GraphicHit> _hits = [];
    private float _sensitivity = 1f;
    private int _letGoes = EventSystem.LetGoes;

    public Vector2 LookDelta => RawDelta * new Vector2(config.InvertX ? -1 : 1, config.InvertY ? -1 : 1) * _sensitivity;

    public bool IsDragging { get; protected set; }

    public float RotationSpeed => config.Speed * _sensitivity;

    protected Vector2 RawDelta { get; set; }

    public void SetSensitivity(float value) => _sensitivity = Maths.Clamp01(value);

    public abstract void Update();

    /// <summary>
    /// Whether something has come to take the whole screen since the last update, as an advert break does: the drags
    /// under way then end, and a button or a finger still down turns nothing until it is pressed again. Interface that
    /// a drag merely passes over ends nothing.
    /// </summary>
    protected bool WasCovered()
    {
        // Behind what withholds the input nothing is seen down, so what still is shows only once it has gone.
        var letGoes = EventSystem.LetGoes;
        if (letGoes == _letGoes || Input.IsWithheld)
            return false;
        _letGoes = letGoes;
        return true;
    }

    /// <summary>Whether a drag that begins here belongs to the interface.</summary>
    protected bool IsBlocked(Vector2 pixel)
    {
        _hits.Clear();
        EventSystem.Current?.Raycast(pixel, _hits);
        return _hits.Count > 0 && !_hits.Exists(hit => _ignoreMask.Contains(hit.Layer));
    }
}
