namespace Engine.UI;

/// <summary>Makes its object spring up whenever it comes into sight, be that by activation or by a group's alpha.</summary>
public sealed class PopIn : Component
{
    private const float Seconds = 0.22f;
    private const float FirstScale = 0.88f;

    private float _progress;

    protected override void OnEnable() => _progress = 0f;

    protected internal override void OnLateFrame()
    {
        var isSeen = CanvasGroup.EffectOn(Transform).Alpha > 0f;
        _progress = isSeen ? MathF.Min(1f, _progress + Time.RealDelta / Seconds) : 0f;
        var isRising = isSeen && _progress < 1f;
        Transform.LocalScale = new Vector3(isRising ? float.Lerp(FirstScale, 1f, Ease.OutBack.At(_progress)) : 1f);
    }
}
