/*
 * Holds the state of one particle, which its emitter keeps by value in a list and changes in
 * place. Birth settles the random traits and the space: a style that follows its emitter keeps
 * local coordinates, another converts to world space once. The matrix given for drawing must match
 * that choice, so the emitter passes identity for the latter.
 */
namespace Engine;

/// <summary>One live particle, in the world's space or its emitter's.</summary>
internal struct Particle
{
    private Vector3 _position;
    private Vector3 _velocity;
    private readonly Color _color;
    private readonly float _size;
    private float _angle;
    private readonly float _spin;
    private readonly float _lifetime;
    private float _age;

    public Particle(ParticleStyle style, Transform emitter, RandomSequence random)
    {
        var (place, heading) = Birth(style, random);
        _position = style.FollowsEmitter ? place : emitter.ToWorldPoint(place);
        _velocity = (style.FollowsEmitter ? heading : emitter.Rotation.Rotate(heading)) * Pick(style.Speed);
        _color = style.Colors[random.Range(0, style.Colors.Count)];
        _size = Pick(style.Size);
        _spin = Pick(style.Spin);
        // Without spin the look stays upright, as a random angle would tilt it for good.
        _angle = style.Spin == default ? 0f : random.Range(0f, 360f);
        _lifetime = Pick(style.Lifetime);

        float Pick((float Min, float Max) range) => random.Range(range.Min, range.Max);
    }

    public readonly bool IsAlive => _age < _lifetime;

    /// <param name="damping">The share of its speed that it keeps.</param>
    public void Advance(float seconds, float gravity, float damping)
    {
        _age += seconds;
        _velocity.Y -= gravity * seconds;
        // The caller works out damping from the same seconds, once for all its particles.
        _velocity *= damping;
        _position += _velocity * seconds;
        _angle += _spin * seconds;
    }

    public readonly void Draw(in EffectPainter painter, ParticleStyle style, in Matrix4x4 toWorld, float scale, Color tint)
    {
        var size = _size * scale * OverLife(style.SizeOverLife, float.Lerp);
        var color = _color * tint * OverLife(style.ColorOverLife, Color.Lerp);
        painter.Square(style.Look, Vector3.Transform(_position, toWorld), size, _angle, color);
    }

    private static (Vector3 Place, Vector3 Heading) Birth(ParticleStyle style, RandomSequence random)
    {
        if (style.Shape == EmitterShape.Sphere)
        {
            var point = random.InsideUnitSphere();
            return (point * style.Radius, point.Normalized());
        }

        var (x, z) = float.SinCosPi(random.Range(0f, 2f));
        var outwards = new Vector3(x, 0f, z);
        // The root spreads births evenly over the disc's area: a draw of 0.25 gives reach 0.5, the
        // circle holding a quarter of it.
        var reach = style.Shape == EmitterShape.Circle ? 1f : MathF.Sqrt(random.Value());
        var (lean, rise) = float.SinCosPi(style.Spread * reach / 180f);
        return (outwards * (reach * style.Radius), outwards * lean + Vector3.Up * rise);
    }

    private readonly T OverLife<T>(IReadOnlyList<T> stops, Func<T, T, float, T> blend)
    {
        var last = stops.Count - 1;
        // Needs at least one stop. With three, 75% of life gives position 1.5, halfway between the
        // last two.
        var position = _lifetime > 0f ? _age / _lifetime * last : 0f;
        var index = Math.Min((int)position, last);
        return blend(stops[index], stops[Math.Min(index + 1, last)], position - index);
    }
}
