using Engine.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>
/// Keeps world labels from piling up: this one fades out while it is too near or too far to read, or while a label of a higher
/// rank, or a nearer one of its own, takes up the same part of the screen.
/// </summary>
public sealed class GivesWay : RectComponent
{
    private const float FadeSeconds = 0.12f;

    private CanvasGroup _group = null!;
    private Rect _seenAt;
    private float _distance;
    private bool _hasRoom;

    public LabelRank Rank { get; init; }

    /// <summary>The distance from the camera up to which the label shows.</summary>
    public float Range { get; init; } = float.PositiveInfinity;

    /// <summary>Any nearer to the camera than this, the label would block the view.</summary>
    public float Nearest { get; init; }

    protected override void OnCreate() => _group = SceneObject.GetOrAdd<CanvasGroup>();

    protected override void OnEnable()
    {
        PerGame<Crowd>.Value.Labels.Add(this);
        _group.Alpha = Rank == LabelRank.Button ? 1f : 0f;
    }

    protected override void OnLateFrame()
    {
        PerGame<Crowd>.Value.Arrange();
        var goal = _hasRoom || Rank == LabelRank.Button ? 1f : 0f;

        // A number lives too briefly to spend any of that time half seen.
        _group.Alpha = Rank == LabelRank.Number ? goal : Maths.MoveTowards(_group.Alpha, goal, Time.RealDelta / FadeSeconds);
    }

    protected override void OnDisable() => PerGame<Crowd>.Value.Labels.Remove(this);

    /// <summary>Measures in slopes from the camera's axis, which overlap just as pixels would.</summary>
    private void Measure(Vector3 eye, Quaternion toView)
    {
        var seen = toView.Rotate(Transform.Position - eye);
        _distance = seen.Length();
        _hasRoom = seen.Z > Nearest && _distance <= Range;
        if (!_hasRoom)
            return;

        var size = RectTransform.Size * Transform.WorldScale.X / seen.Z;
        _seenAt = new Rect(seen.XY() / seen.Z - size * RectTransform.Pivot, size);
    }

    // Damage numbers come and go too quickly to push a bar aside, or to wait for one.
    private bool Covers(GivesWay other) =>
        _hasRoom
        && (Rank == LabelRank.Number) == (other.Rank == LabelRank.Number)
        && _seenAt.Intersect(other._seenAt) is { Width: > 0f, Height: > 0f };

    private sealed class Crowd
    {
        private long _arrangedIn = -1;

        public List<GivesWay> Labels { get; } = [];

        public void Arrange()
        {
            if (_arrangedIn == Time.FrameCount || Camera.Main is not { } camera)
                return;
            _arrangedIn = Time.FrameCount;

            var (eye, toView) = (camera.Transform.Position, Quaternion.Conjugate(camera.Transform.Rotation));
            foreach (var label in Labels)
                label.Measure(eye, toView);

            Labels.Sort(static (a, b) => a.Rank == b.Rank ? a._distance.CompareTo(b._distance) : b.Rank - a.Rank);
            for (var i = 1; i < Labels.Count; i++)
            {
                for (var before = 0; before < i && Labels[i]._hasRoom; before++)
                    Labels[i]._hasRoom = !Labels[before].Covers(Labels[i]);
            }
        }
    }
}

/// <summary>Which of two world labels stays when they overlap: the later one here.</summary>
public enum LabelRank
{
    Number,
    Status,
    Sign,

    /// <summary>Never fades.</summary>
    Button,
}
