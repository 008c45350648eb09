using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>A block of the graphics card's memory.</summary>
internal sealed class GpuBuffer(GL gl, BufferTargetARB target, BufferUsageARB usage = BufferUsageARB.StreamDraw) : IDisposable
{
    public uint Handle { get; } = gl.GenBuffer();

    /// <summary>Replaces the contents, without waiting for draws that still read the old ones, and leaves it bound.</summary>
    public void Fill<T>(ReadOnlySpan<T> data) where T : unmanaged
    {
        gl.BindBuffer(target, Handle);
        gl.BufferData(target, data, usage);
    }

    public void Dispose() => gl.DeleteBuffer(Handle);
}
