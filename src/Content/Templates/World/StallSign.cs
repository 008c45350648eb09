using Engine.UI;
using Game.Scripts.Cameras;

namespace SkrimboGarden.Content.Templates;

/// <summary>
/// The ribbon with a stall's name, which lies on its awning and fades with the stall. It is drawn over the stall's own
/// roof, which from the side would cover what hangs under the ribbon, such as the seed stall's restock clock.
/// </summary>
internal static class StallSign
{
    private const float Width = 380f;
    private const float RibbonHeight = 80f;

    /// <param name="height">The ribbon's and that of whatever the stall hangs under it.</param>
    public static (RectTransform Canvas, RectTransform Content, RectTransform Sign) AddTo(
        SceneObject stall, string title, string key, Hue hue, float height = RibbonHeight)
    {
        var canvas = stall.AddWorldCanvas("Sign", 0, 0, Landmarks.SignBoard);
        WorldButton.Uncovered(canvas);
        canvas.Add(new FadesWithStall { Group = canvas.Add(new CanvasGroup()) });
        var content = canvas.AddLabelContent(largestAt: 12f);
        var sign = content.AddRect("Sign").Place(Anchor.Center, new(0f, RibbonHeight / 2f), new(Width, height), Anchor.Top);
        sign.AddSkin("Ribbon", hue.Ribbon).At(Anchor.Top, 0, 0, Width, RibbonHeight)
            .AddOutlined(title, 46, hue).Keyed(key).Inset(54, 17, 54, 0);
        return (canvas, content, sign);
    }
}
