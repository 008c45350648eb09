using System.Collections;

namespace QOR;

public sealed partial class CoroutineHandler
{
    /// <summary>A routine that waits for an instruction and then calls back, once or over and over.</summary>
    public sealed class Wait(object? instruction, Action? callback, bool repeating) : IEnumerator
    {
        private bool _callAction;
        private long _waitingSinceFrame;

        public Wait(float delay, Action? callback, bool repeating, bool realtime)
            : this(realtime ? new WaitRealtime(delay) : Engine.Wait.Seconds(delay), callback, repeating)
        {
        }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            if (!_callAction)
                return BeginWaiting();

            // Steps that end at once would otherwise call back before the caller has its handle, or repeat without end.
            if (instruction is IEnumerator && Time.FrameCount == _waitingSinceFrame)
            {
                Current = null;
                return true;
            }

            CatchedException.Try(nameof(CoroutineHandler), callback);
            if (!repeating)
                return false;

            Reset();
            return BeginWaiting();
        }

        public void Reset()
        {
            _callAction = false;
            try
            {
                (instruction as IEnumerator)?.Reset();
            }
            catch (Exception)
            {
                // A routine that cannot start over (an iterator method, for one) stays finished; the wait repeats on.
            }
        }

        private bool BeginWaiting()
        {
            _callAction = true;
            _waitingSinceFrame = Time.FrameCount;
            Current = instruction;
            return true;
        }
    }

    /// <summary>A routine that lasts some seconds of real time, counted from when it was made or reset.</summary>
    public sealed class WaitRealtime(float delay) : IEnumerator
    {
        private double _waitTime = Time.Real + delay;

        public object? Current => null;

        public bool MoveNext() => Time.Real < _waitTime;

        public void Reset() => _waitTime = Time.Real + delay;
    }
}
