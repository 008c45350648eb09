/*
 * Checks how the camera's size and the placement of objects and panels follow the screen's shape
 * and its safe area. The expected numbers come from converting pixels to world units through an
 * orthographic camera whose size is half the height it shows.
 */
using Engine.UI;
using QOR;
using static QOR.Alignment;

namespace Framework.Tests;

public class LayoutTests
{
    [Theory]
    [InlineData(1950, 900, 4.507f)]
    [InlineData(1600, 900, 5f)]
    [InlineData(1600, 1000, 5.556f)]
    [InlineData(1250, 1000, 5f)]
    public void The_camera_s_size_follows_the_screen_s_shape(int width, int height, float size)
    {
        using var game = GameDriver.Empty(platform => platform with { ScreenSize = (width, height) });
        var camera = AddCamera();

        camera.SceneObject.Add<SmartAspectRatio>();

        Assert.Equal(size, camera.OrthographicSize, tolerance: 1e-3);
    }

    [Fact]
    public void Objects_and_rectangles_keep_to_the_view_and_out_of_the_notch()
    {
        using var game = GameDriver.Empty();
        game.Send(window => window.Resize(2000, 1000, safeArea: new Rect(200, 0, 1800, 900)));
        // The view is 20 by 10 units around x = 100, so it spans 90 to 110 and -5 to 5. At 100
        // pixels a unit, the safe area starts at x = 92 and ends at y = 4.
        AddCamera().Transform.Position = new Vector3(100, 0, -10);

        var corner = new SceneObject("Corner").Add(new Alignment { Relative = true, XOffset = 1, YOffset = -1 });
        var edge =
            new SceneObject("Edge").Add(new SafeAreaAlignment { HAlign = hAlignment.left, VAlign = vAlignment.top, XOffset = 1 });
        var panel = RectTransform.Create("Panel");
        panel.Add(new SafeAreaContainer { IgnoreY = true });

        Assert.Equal(new Vector3(110, -5, 0), corner.Transform.Position);
        Assert.Equal(0, Vector3.Distance(new Vector3(93, 4, 0), edge.Transform.Position), tolerance: 1e-3);
        Assert.Equal((new Vector2(0.1f, 0), Vector2.One), (panel.AnchorMin, panel.AnchorMax));

        corner.Transform.Position = new Vector3(95, 2.5f, 0);
        corner.GetRelativePosition();
        // The offsets are fractions of half the view: -5 / 10 and 2.5 / 5.
        Assert.Equal((-0.5f, 0.5f), (corner.XOffset, corner.YOffset));
    }

    private static Camera AddCamera() => new SceneObject("Main Camera").Add(new Camera { IsOrthographic = true });
}
