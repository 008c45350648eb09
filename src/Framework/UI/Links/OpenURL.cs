using Engine.UI;

namespace QOR;

/// <summary>Opens a web page when its object is clicked.</summary>
public sealed class OpenURL : PointerClickBase
{
    public string URL { get; init; } = "";

    public override void Click(PointerEvent? eventData = null) => Links.Open(URL);
}
