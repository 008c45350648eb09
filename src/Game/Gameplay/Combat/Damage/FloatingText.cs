using Engine.UI;

namespace Game.Scripts.Combat;

/// <summary>A short-lived label that springs away from where it appeared and shrinks to nothing.</summary>
public sealed class FloatingText : Component
{
    private Tween? _sequence;
    private string _textToDisplay = "";
    private Action? _cleanup;

    public required Text Text { get; init; }

    public float Duration { get; init; } = 1f;

    /// <summary>How far the text travels, in its parent's space.</summary>
    public Vector3 TargetOffset { get; init; }

    public void Setup(string text) => _textToDisplay = text;

    /// <summary>Without a clean-up the text destroys itself when it is done.</summary>
    public void SetupDispose(Action? cleanup) => _cleanup = cleanup;

    public void Play()
    {
        Text.Value = _textToDisplay;
        SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.One;

        _sequence = new TweenSequence()
            .Then(Transform.TweenLocalPosition(Transform.LocalPosition + TargetOffset, Duration).Eased(Ease.OutBack))
            .With(Transform.TweenScale(Vector3.Zero, Duration).Eased(Ease.InQuad))
            .BoundTo(this)
            .WhenDone(Finish);
    }

    private void Finish()
    {
        (_cleanup ?? SceneObject.Destroy)();
        _sequence.KillIfValid();
        _sequence = null;
    }
}
