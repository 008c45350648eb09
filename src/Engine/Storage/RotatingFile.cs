using System.Text;

namespace Engine;

/// <summary>
/// A file of lines that, at its size limit, moves to "name.1" and starts afresh. Any thread may write. On a nearly full
/// disk the room belongs to the save: the file then keeps to a small size, and on a full one it takes no more lines.
/// </summary>
public sealed class RotatingFile(DataFolder folder, string path, long sizeLimit = 1 << 20) : IDisposable
{
    private const long NoRoom = 4 << 20;
    private const long SmallLimit = 64 << 10;
    private const long RoomCheckInterval = 16 << 10;

    private readonly Lock _lock = new();
    private FileStream? _stream;
    private long _limit = long.MaxValue;
    private long _writtenSinceRoomCheck = RoomCheckInterval;

    /// <summary>Hands the line to the system at once, so that it outlives a crash. False when the disk refuses it.</summary>
    public bool TryAppendLine(string line)
    {
        var content = Encoding.UTF8.GetBytes(line + "\n");
        lock (_lock)
        {
            try
            {
                if (StreamWithRoomFor(content.Length) is not { } stream)
                    return false;
                stream.Write(content);
                _writtenSinceRoomCheck += content.Length;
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

    private FileStream? StreamWithRoomFor(int length)
    {
        if (_writtenSinceRoomCheck >= RoomCheckInterval)
        {
            _writtenSinceRoomCheck = 0;
            var room = folder.FreeSpace() ?? long.MaxValue;
            if (room < NoRoom)
                return null;
            _limit = room < DataFolder.LowRoom ? Math.Min(sizeLimit, SmallLimit) : sizeLimit;
        }

        _stream ??= folder.OpenToAppend(path);
        if (_stream.Position == 0 || _stream.Position + length <= _limit)
            return _stream;

        Close();
        folder.Move(path, path + ".1");
        return _stream = folder.OpenToAppend(path);
    }

    private void Close()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
