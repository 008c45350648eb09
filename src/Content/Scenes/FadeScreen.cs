using Engine.UI;
using QOR;

namespace SkrimboGarden.Content;

/// <summary>The cover of scene transitions: a morning sky.</summary>
internal static class FadeScreen
{
    public static readonly Color Sky = Color.Hex(0x8FD3F4);

    public static void Register(ResourceCatalog catalog) =>
        catalog.Add(ServiceFade.prefab_path, new Template<ServiceFade>(Build));

    private static ServiceFade Build()
    {
        var cover = RectTransform.Create("FadeScreen").Stretch();
        cover.Add(new CanvasGroup { Alpha = 0f });
        cover.Add(new Image { Color = Sky });
        cover.AddRect("Fill").Stretch().Add(new Image { Color = Sky, Fill = ImageFill.Radial });
        return cover.Add(new ServiceFade());
    }
}
