namespace Game.Scripts.Cameras;

/// <summary>Opens the view upwards on a screen narrower than 16:9, which would otherwise cut off both stalls.</summary>
public sealed class KeepsWidth(OrbitCamera orbit, float wideFieldOfView) : Component
{
    protected override void OnFrame()
    {
        var narrowing = Math.Clamp(16f / 9f * Screen.Height / Screen.Width, 1f, 4f / 3f);
        var slope = MathF.Tan(float.DegreesToRadians(wideFieldOfView / 2f)) * narrowing;
        orbit.FieldOfView = 2f * float.RadiansToDegrees(MathF.Atan(slope));
    }
}
