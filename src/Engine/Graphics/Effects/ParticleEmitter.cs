using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Gives off particles. The emitters on the objects below it play and stop with it, as one effect.</summary>
public sealed class ParticleEmitter : Effect
{
    private readonly List<Particle> _particles = [];
    private ParticleEmitter[]? _family;
    private bool _isEmitting;
    private bool _owesBurst;
    private bool _owesReport;
    private float _emittedFor;
    private float _owed;

    /// <summary>Raised once nothing more is emitted and the last particle, here and below, has gone.</summary>
    public event Action? Stopped;

    public required ParticleStyle Style { get; init; }

    public bool PlaysWhenEnabled { get; init; } = true;

    public int ParticleCount => _particles.Count;

    public bool IsPlaying
    {
        get
        {
            foreach (var emitter in Family)
            {
                if (emitter.IsActiveAndEnabled && (emitter._isEmitting || emitter.ParticleCount > 0))
                    return true;
            }

            return false;
        }
    }

    private ParticleEmitter[] Family => _family ??= [.. SceneObject.GetAllInChildren<ParticleEmitter>(includeInactive: true)];

    /// <summary>Emits from the beginning. That happens late in the frame, so the emitter can still be moved first.</summary>
    public void Play()
    {
        foreach (var emitter in Family)
            emitter.Restart();
    }

    /// <summary>Emits no more. The particles in the air live on, unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var emitter in Family)
        {
            emitter._isEmitting = false;
            if (clear)
                emitter._particles.Clear();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysWhenEnabled)
            Restart();
    }

    protected override void OnDisable()
    {
        (_isEmitting, _owesReport) = (false, false);
        _particles.Clear();
    }

    private protected override void Advance(float seconds)
    {
        if (!_owesReport)
            return;

        MoveParticles(seconds);
        if (_isEmitting)
            Emit(seconds);
        if (IsPlaying)
            return;

        _owesReport = false;
        Guard.Raise(Stopped);
    }

    private protected override void Draw(in EffectPainter painter)
    {
        if (_particles.Count == 0)
            return;

        var (toWorld, scale) = Style.FollowsEmitter ? (Transform.LocalToWorld, Transform.WorldScale.Y) : (Matrix4x4.Identity, 1f);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
            particle.Draw(painter, Style, toWorld, scale, Color);
    }

    private void Restart() => (_isEmitting, _owesBurst, _owesReport, _emittedFor, _owed) = (true, true, true, 0f, 0f);

    private void MoveParticles(float seconds)
    {
        var damping = MathF.Exp(-Style.Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
            particle.Advance(seconds, Style.Gravity, damping);
        _particles.RemoveAll(static particle => !particle.IsAlive);
    }

    private void Emit(float seconds)
    {
        _owed += (_owesBurst ? Style.Burst : 0) + Style.Rate * MathF.Min(seconds, Style.Duration - _emittedFor);
        _owesBurst = false;
        _emittedFor += seconds;
        _isEmitting = Style.Rate > 0f && _emittedFor < Style.Duration;

        for (; _owed >= 1f; _owed--)
            _particles.Add(new Particle(Style, Transform, Rng.Cosmetic));
    }
}
