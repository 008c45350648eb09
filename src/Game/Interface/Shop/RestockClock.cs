using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>Writes the time until the next restock into a label, once a second however often it is asked.</summary>
internal sealed class RestockClock(string caption)
{
    private long _shownSeconds = -1;

    public void Show(Text label, TimeSpan left)
    {
        var seconds = (long)left.TotalSeconds;
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        label.Value = caption + left.FormatTime();
    }
}
