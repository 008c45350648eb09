using System.Buffers;
using System.IO.MemoryMappedFiles;

namespace Engine;

/// <summary>
/// The room a clip is made in, mapped from the system for the while: a minute of sound is tens of megabytes, which
/// neither the collector's heap nor the C heap would hand back once the clip is kept in its smaller form, while a
/// mapping goes back as soon as it is let go. It starts silent.
/// </summary>
internal sealed unsafe class MakingBuffer : MemoryManager<StereoSample>
{
    private readonly int _length;
    private readonly MemoryMappedFile _mapping;
    private readonly MemoryMappedViewAccessor _view;
    private readonly StereoSample* _samples;
    private bool _released;

    public MakingBuffer(int length)
    {
        _length = length;
        _mapping = MemoryMappedFile.CreateNew(null, (long)length * sizeof(StereoSample));
        _view = _mapping.CreateViewAccessor();
        byte* start = null;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        _samples = (StereoSample*)(start + _view.PointerOffset);
    }

    public override Span<StereoSample> GetSpan()
    {
        ObjectDisposedException.ThrowIf(_released, this);
        return new(_samples, _length);
    }

    public override MemoryHandle Pin(int elementIndex = 0)
    {
        ObjectDisposedException.ThrowIf(_released, this);
        return new(_samples + elementIndex);
    }

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (_released)
            return;
        _released = true;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _mapping.Dispose();
    }
}
