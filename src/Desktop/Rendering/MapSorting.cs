using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace SkrimboGarden.Desktop;

/// <summary>Sorts by the texels of a map, given as they were read back.</summary>
internal delegate TResult SortByMap<TTexel, out TResult>(ReadOnlySpan<TTexel> map)
    where TTexel : unmanaged;

/// <summary>
/// A sorting of meshes by a map that the driver drew, read back once on the drawing thread and sorted away from it.
/// Its memory goes back when the sorting ends, a sorting that is dropped included.
/// </summary>
internal sealed unsafe class MapSorting<TResult>
{
    private Task<TResult>? _sorting;

    /// <summary>Reads a map of so many texels back and starts sorting by it, in place of any sorting under way.</summary>
    public void Start<TTexel>(int texels, Action<nint> readBack, SortByMap<TTexel, TResult> sort)
        where TTexel : unmanaged
    {
        _sorting = null;
        var map = (TTexel*)NativeMemory.Alloc((nuint)texels, (nuint)sizeof(TTexel));
        try
        {
            readBack((nint)map);
        }
        catch
        {
            NativeMemory.Free(map);
            throw;
        }

        _sorting = Task.Run(() =>
        {
            try
            {
                return sort(new ReadOnlySpan<TTexel>(map, texels));
            }
            finally
            {
                // Megabytes that the C library would otherwise keep for good.
                NativeMemory.Free(map);
                Allocator.ReturnFreedMemory();
            }
        });
    }

    /// <summary>Whether a sorting has started and its result is not taken yet.</summary>
    public bool IsUnderWay => _sorting is not null;

    /// <summary>Forgets the sorting under way, whose result will not be taken.</summary>
    public void Drop() => _sorting = null;

    /// <summary>The result, once, when the sorting has ended. A fault is logged after what it leaves as it is.</summary>
    public bool TryTake(string onFault, [MaybeNullWhen(false)] out TResult result)
    {
        result = default;
        if (_sorting is not { IsCompleted: true } sorting)
            return false;

        _sorting = null;
        if (sorting.Exception is { } fault)
        {
            Log.Warning($"{onFault}: {fault.InnerException?.Message}");
            return false;
        }

        result = sorting.Result;
        return true;
    }
}
