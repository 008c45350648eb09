namespace Engine;

/// <summary>A ribbon left behind by a moving object, thinning and fading with age. Disabled, it lets its tail run out.</summary>
public sealed class Trail : Effect
{
    private const float Spacing = 0.15f;

    // Oldest first. The newest rides on the object until it is far enough from the one before.
    private readonly List<(Vector3 Position, double Born)> _points = [];
    private double _now;

    public float Width { get; set; } = 0.3f;

    /// <summary>How long a point of the trail stays, in seconds.</summary>
    public float Seconds { get; set; } = 0.3f;

    private protected override bool IsShowing => IsActiveAndEnabled || _points.Count > 0;

    protected override void OnDisable()
    {
        // A pooled object must not draw a streak from where it was put away to where it next appears.
        if (!SceneObject.IsActiveInHierarchy)
            _points.Clear();
    }

    private protected override void Advance(float seconds)
    {
        _now += seconds;
        while (_points.Count > 0 && Freshness(Math.Min(1, _points.Count - 1)) <= 0f)
            _points.RemoveAt(0);
        if (!IsActiveAndEnabled)
            return;

        var head = (Transform.Position, _now);
        if (_points is [.., var before, var newest] && Vector3.Distance(before.Position, newest.Position) < Spacing)
            _points[^1] = head;
        else
            _points.Add(head);
    }

    private protected override void Draw(in EffectPainter painter)
    {
        var previous = default(Rung);
        for (var i = 0; i < _points.Count; i++)
        {
            var position = _points[i].Position;
            var heading = _points[Math.Min(i + 1, _points.Count - 1)].Position - _points[Math.Max(i - 1, 0)].Position;
            var freshness = Freshness(i);
            var reach = painter.Across(position, heading) * (Width / 2f * Ease.OutQuad.At(freshness));

            // Seen nearly end on, the sides can swap from one point to the next, which would twist the ribbon.
            if (Vector3.Dot(reach, previous.Reach) < 0f)
                reach = -reach;

            var rung = new Rung(position, reach, Color.WithAlpha(Color.A * freshness));
            if (i > 0)
                painter.Strip(EffectLook.Band, previous, rung);
            previous = rung;
        }
    }

    private float Freshness(int point) => Maths.Clamp01(1f - (float)(_now - _points[point].Born) / Seconds);
}
