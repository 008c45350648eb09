using System.Collections;

namespace QOR;

/// <summary>A routine that moves a number or a vector to a target at an even speed, and reports it once a frame.</summary>
public sealed class DoSmoothInstruction : IEnumerator
{
    private const float ArrivedSquared = 1e-10f;

    private readonly Action<Vector3>? _onChange;
    private readonly float _multiplier;
    private Vector3 _startValue;
    private Vector3 _current;
    private Vector3 _target;
    private bool _unscaledTime;
    private int _loopCount;
    private bool _likeYoyo;
    private Action? _complete;

    public DoSmoothInstruction(float current, float target, float duration, Action<float>? onChange)
        : this(Vector3.UnitX * current, Vector3.UnitX * target, duration, value => onChange?.Invoke(value.X))
    {
    }

    public DoSmoothInstruction(Vector3 current, Vector3 target, float duration, Action<Vector3>? onChange)
    {
        _startValue = current;
        _current = duration > 0f ? current : target;
        _target = target;
        _multiplier = duration > 0f ? Vector3.Distance(current, target) / duration : 0f;
        _onChange = onChange;
    }

    public object? Current => null;

    public DoSmoothInstruction OnComplete(Action action)
    {
        _complete += action;
        return this;
    }

    public DoSmoothInstruction SetUnscaleTime(bool unscaled = true)
    {
        _unscaledTime = unscaled;
        return this;
    }

    /// <param name="loopCount">The passes in all; a negative number means without end.</param>
    /// <param name="likeYoyo">Every other pass runs back, rather than starting over.</param>
    public DoSmoothInstruction SetLoop(int loopCount = -1, bool likeYoyo = false)
    {
        _loopCount = loopCount > 0 ? loopCount - 1 : loopCount;
        _likeYoyo = likeYoyo;
        return this;
    }

    /// <summary>Runs from the target back to the start.</summary>
    public DoSmoothInstruction From()
    {
        (_current, _target) = (_target, _current);
        return this;
    }

    public bool MoveNext()
    {
        _current = _current.MovedTowards(_target, _multiplier * (_unscaledTime ? Time.RealDelta : Time.Delta));
        _onChange?.Invoke(_current);
        if (Vector3.DistanceSquared(_current, _target) >= ArrivedSquared)
            return true;

        if (_loopCount == 0)
        {
            _complete?.Invoke();
            return false;
        }

        BeginNextPass();
        return true;
    }

    public void Reset() => _current = _startValue;

    private void BeginNextPass()
    {
        if (_likeYoyo)
            (_target, _startValue) = (_startValue, _current);
        else
            _current = _startValue;

        if (_loopCount > 0)
            _loopCount--;
    }
}
