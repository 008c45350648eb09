/*
 * Checks how the interface is painted and layered. Sprites are rendered to textures and their
 * bytes inspected; ValuesOf gathers them by reflection, so a new public sprite property on the
 * listed types is covered without a change here. The last test builds a button and a window in an
 * empty game and looks at the button's sprite, its outline and the order in which a ray meets the
 * two.
 */
using Engine.UI;
using SkrimboGarden.Content.Templates;

namespace Game.Tests;

public class ThemeTests
{
    [Fact]
    public void Every_sprite_paints_something()
    {
        var hues = ValuesOf<Hue>(typeof(Hue), owner: null);
        // Hue is read twice: its static properties give the hues, and each hue then gives sprites
        // of its own.
        var sprites = new[] { typeof(Icons), typeof(Signs), typeof(Skins) }
            .SelectMany(kit => ValuesOf<Sprite>(kit, owner: null))
            .Concat(hues.SelectMany(hue => ValuesOf<Sprite>(typeof(Hue), hue)));

        Assert.All(sprites, sprite => Assert.Contains(sprite.ToTexture(32, 32).Pixels, channel => channel > 0));
    }

    // The rays behind an advert are painted a quarter and shown mirrored, which holds only while they are their own
    // mirror image: the painter's edges may differ by a step from side to side, a ray out of place by far more.
    [Fact]
    public void The_rays_are_their_own_mirror_image()
    {
        const int Side = 256;
        var pixels = Skins.Sunburst.ToTexture(Side, Side).Pixels;
        // Four bytes a pixel, alpha last: (1, 2) is read at (2 * 256 + 1) * 4 + 3 = 2055.
        int Alpha(int x, int y) => pixels[(y * Side + x) * 4 + 3];
        var apart = 0;
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var across = Math.Abs(Alpha(x, y) - Alpha(Side - 1 - x, y));
                var down = Math.Abs(Alpha(x, y) - Alpha(x, Side - 1 - y));
                apart += Math.Max(across, down) > 8 ? 1 : 0;
            }
        }

        // At most 32 of the 65,536 pixels may be out of place.
        Assert.InRange(apart, 0, Side / 8);
    }

    [Fact]
    public void A_window_keeps_the_pointer_from_the_HUD_and_a_disabled_button_gets_its_colour_back()
    {
        using var game = GameDriver.Empty();
        var hud = Surfaces.ScreenCanvas("HUD").AddButton("Buy", Hue.Green, "Buy").At(Anchor.TopLeft);
        var hits = new List<GraphicHit>();

        hud.Interactable = false;
        game.RunFrames(2);
        Assert.Same(Hue.Grey.Button, hud.Require<Image>().Sprite);
        hud.Interactable = true;
        game.RunFrames();
        Assert.Equal((Hue.Green.Button, Hue.Green.Edge), (hud.Require<Image>().Sprite, hud.Label.OutlineColor));

        WindowFrame.AddTo(Surfaces.ScreenCanvas("Window", order: 1), "Shop", Hue.Blue, 600, 400);
        CanvasRays.Cast(hud.RectTransform.ScreenCenter, hits);
        // The ray still reaches the button, so the order matters: the backdrop has to come first.
        Assert.Equal(["Backdrop", "Buy"], hits.Select(hit => hit.SceneObject.Name));
    }

    /// <summary>
    /// A null owner suits static properties only; reading an instance property without one throws.
    /// </summary>
    private static IEnumerable<T> ValuesOf<T>(Type type, object? owner) => type.GetProperties()
        .Where(property => property.PropertyType == typeof(T))
        .Select(property => (T)property.GetValue(owner)!);
}
