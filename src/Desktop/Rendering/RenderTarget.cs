/*
 * Holds a framebuffer with a colour and a depth renderbuffer, whose names are made at construction
 * but whose storage is laid out by Fitted only when the size asked for changes.
 */
using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>Colour and depth to draw into, away from the window.</summary>
internal sealed class RenderTarget(GL gl, uint samples)
{
    private readonly uint _framebuffer = gl.GenFramebuffer();
    private readonly uint _color = gl.GenRenderbuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    private (int Width, int Height) _size;

    /// <summary>The framebuffer, made to fit a size.</summary>
    public uint Fitted((int Width, int Height) size)
    {
        // An unchanged size returns without binding anything, so a caller cannot count on the
        // framebuffer being bound.
        if (_size == size)
            return _framebuffer;

        // Attach reads this size and works on the framebuffer bound below, so both steps come
        // before it.
        _size = size;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        Attach(_color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(_depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        return _framebuffer;
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, samples, format, (uint)_size.Width, (uint)_size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
