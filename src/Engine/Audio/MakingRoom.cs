using System.IO.MemoryMappedFiles;

namespace Engine;

/// <summary>
/// Where a clip's sound is made, silent at first. A tune of a minute is tens of megabytes here, which neither the
/// collector's heap nor the C heap would hand back to the system once the clip is kept in its smaller form; so the room
/// is mapped from the system in pieces, and each piece goes back as soon as its part of the sound is kept, so that the
/// sound is never held twice over.
/// </summary>
public sealed unsafe class MakingRoom : IDisposable
{
    // A piece is a megabyte.
    private const int PieceShift = 17;
    private const int PieceLength = 1 << PieceShift;
    private const int PieceMask = PieceLength - 1;

    private readonly Piece?[] _pieces;

    internal MakingRoom(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Length = length;
        _pieces = new Piece?[(length + PieceMask) >> PieceShift];
        try
        {
            for (var i = 0; i < _pieces.Length; i++)
                _pieces[i] = new Piece(Math.Min(PieceLength, length - (i << PieceShift)));
        }
        catch
        {
            // A piece holds its mapping until it is let go, which no collection does for it.
            Dispose();
            throw;
        }
    }

    public int Length { get; }

    public ref StereoSample this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Length);
            return ref (_pieces[index >> PieceShift] ?? throw new ObjectDisposedException(nameof(MakingRoom)))
                .Samples[index & PieceMask];
        }
    }

    public void Fill(StereoSample sample)
    {
        for (var i = 0; i < Length; i++)
            this[i] = sample;
    }

    public void Dispose()
    {
        for (var i = 0; i < _pieces.Length; i++)
            LetGo(i);
    }

    /// <summary>The sound to the nearest step, every piece let go as soon as it is kept.</summary>
    internal StoredSample[] Keep()
    {
        var kept = GC.AllocateUninitializedArray<StoredSample>(Length);
        for (var i = 0; i < _pieces.Length; i++)
        {
            var samples = (_pieces[i] ?? throw new ObjectDisposedException(nameof(MakingRoom))).Samples;
            var into = kept.AsSpan(i << PieceShift, samples.Length);
            for (var j = 0; j < samples.Length; j++)
                into[j] = StoredSample.From(samples[j]);
            LetGo(i);
        }

        return kept;
    }

    private void LetGo(int piece)
    {
        _pieces[piece]?.Dispose();
        _pieces[piece] = null;
    }

    private sealed class Piece : IDisposable
    {
        private readonly MemoryMappedFile _mapping;
        private readonly MemoryMappedViewAccessor _view;
        private readonly StereoSample* _start;
        private readonly int _length;

        public Piece(int length)
        {
            _length = length;
            _mapping = MemoryMappedFile.CreateNew(null, (long)length * sizeof(StereoSample));
            _view = _mapping.CreateViewAccessor();
            byte* start = null;
            _view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            _start = (StereoSample*)(start + _view.PointerOffset);
        }

        public Span<StereoSample> Samples => new(_start, _length);

        public void Dispose()
        {
            _view.SafeMemoryMappedViewHandle.ReleasePointer();
            _view.Dispose();
            _mapping.Dispose();
        }
    }
}
