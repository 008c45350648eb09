/*
 * Gathers a draw list's camera, light, sky, wind and shadow placement into one value, which
 * FrameRenderer uploads whole to its uniform buffer before it draws the world.
 */
using System.Runtime.InteropServices;

namespace SkrimboGarden.Desktop;

/// <summary>What every shader knows of the frame, laid out as the block in frame.glsl.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct FrameUniforms
{
    private const double WindSpeed = 0.7;

    /// <summary>From a shadow map's clip space to the map: across and up it from 0 to 1, and its depth.</summary>
    public static readonly Matrix4x4 MapFromClip =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0f);

    /// <summary>
    /// The fields go up in this order, so a change here needs the same change in the shader's
    /// block.
    /// </summary>
    private readonly Matrix4x4 _shadowFromWorld;
    private readonly Matrix4x4 _worldFromClip;
    private readonly Vector4 _eyeAndWindPhase;
    private readonly Vector4 _toSunAndShadowTexel;
    private readonly Color _sun;
    private readonly Color _skyFillAndHazeStart;
    private readonly Color _groundFillAndHazePerUnit;
    private readonly Color _zenith;
    private readonly Color _horizon;
    private readonly Vector4 _bakedFromWorld;

    public FrameUniforms(DrawList list)
    {
        var (lighting, sky) = (list.Lighting, list.Lighting.Sky);
        // Vectors multiply from the left, so the world goes to clip space first and then to the
        // map, where -1 becomes 0.
        _shadowFromWorld = list.SceneryShadows.ViewProjection * MapFromClip;
        Matrix4x4.Invert(list.Viewpoint.ViewProjection, out _worldFromClip);
        // Wrapped to one turn while still a double, so the float stays precise however large the
        // time grows: 10 gives 7 % 6.283, about 0.717.
        _eyeAndWindPhase = new Vector4(list.Viewpoint.Position, (float)(list.Time * WindSpeed % Math.Tau));
        _toSunAndShadowTexel = new Vector4(-lighting.SunDirection, list.SceneryShadows.TexelSize);
        _sun = lighting.Sun;
        _skyFillAndHazeStart = lighting.SkyFill.WithAlpha(sky?.HazeStart ?? 0f);
        // Haze gained per unit of distance: from 20 to 70 it is 0.02.
        _groundFillAndHazePerUnit = lighting.GroundFill.WithAlpha(sky is null ? 0f : 1f / (sky.HazeEnd - sky.HazeStart));
        _zenith = sky?.Zenith ?? list.Background;
        _horizon = sky?.Horizon ?? list.Background;
        _bakedFromWorld = SunlightMap.Placement(list.SceneryShadows);
    }
}
