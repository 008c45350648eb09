using System.Runtime.InteropServices;

namespace SkrimboGarden.Desktop;

/// <summary>What every shader knows of the frame, laid out as the block in frame.glsl.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct FrameUniforms
{
    private const double WindSpeed = 0.7;

    private static readonly Matrix4x4 MapFromClip =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0f);

    private readonly Matrix4x4 _sceneryShadowFromWorld;
    private readonly Matrix4x4 _liveShadowFromWorld;
    private readonly Matrix4x4 _worldFromClip;
    private readonly Vector4 _eyeAndWindPhase;
    private readonly Vector4 _toSunAndSceneryTexel;
    private readonly Color _sunAndLiveTexel;
    private readonly Color _skyFillAndHazeStart;
    private readonly Color _groundFillAndHazePerUnit;
    private readonly Color _zenith;
    private readonly Color _horizon;

    public FrameUniforms(DrawList list)
    {
        var (lighting, sky) = (list.Lighting, list.Lighting.Sky);
        _sceneryShadowFromWorld = list.SceneryShadows.ViewProjection * MapFromClip;
        _liveShadowFromWorld = list.LiveShadows.ViewProjection * MapFromClip;
        Matrix4x4.Invert(list.Viewpoint.ViewProjection, out _worldFromClip);
        _eyeAndWindPhase = new Vector4(list.Viewpoint.Position, (float)(list.Time * WindSpeed % Math.Tau));
        _toSunAndSceneryTexel = new Vector4(-lighting.SunDirection, list.SceneryShadows.TexelSize);
        _sunAndLiveTexel = lighting.Sun.WithAlpha(list.LiveShadows.TexelSize);
        _skyFillAndHazeStart = lighting.SkyFill.WithAlpha(sky?.HazeStart ?? 0f);
        _groundFillAndHazePerUnit = lighting.GroundFill.WithAlpha(sky is null ? 0f : 1f / (sky.HazeEnd - sky.HazeStart));
        _zenith = sky?.Zenith ?? list.Background;
        _horizon = sky?.Horizon ?? list.Background;
    }
}
