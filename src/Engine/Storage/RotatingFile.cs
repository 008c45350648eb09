using System.Text;

namespace Engine;

/// <summary>A file of lines that, at its size limit, moves to "name.1" and starts afresh. Any thread may write.</summary>
public sealed class RotatingFile(DataFolder folder, string path, long sizeLimit = 1 << 20) : IDisposable
{
    private readonly Lock _lock = new();
    private FileStream? _stream;

    /// <summary>Hands the line to the system at once, so that it outlives a crash. False when the disk refuses it.</summary>
    public bool TryAppendLine(string line)
    {
        var content = Encoding.UTF8.GetBytes(line + "\n");
        lock (_lock)
        {
            try
            {
                StreamWithRoomFor(content.Length).Write(content);
                return true;
            }
            catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
            {
                Close();
                return false;
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
            Close();
    }

    private FileStream StreamWithRoomFor(int length)
    {
        _stream ??= folder.Open(path, FileMode.Append);
        if (_stream.Position == 0 || _stream.Position + length <= sizeLimit)
            return _stream;

        Close();
        folder.Move(path, path + ".1");
        return _stream = folder.Open(path, FileMode.Append);
    }

    private void Close()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
