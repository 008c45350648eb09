namespace Engine;

/// <summary>A scene load or unload under way. Operations run one after another, in the order asked for.</summary>
public sealed class SceneOperation : Wait
{
    /// <summary>The progress shown, for at least one frame, before the operation takes effect.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly Action _apply;

    internal SceneOperation(Action apply) => _apply = apply;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>While false, the operation stays at <see cref="ReadyProgress"/>.</summary>
    public bool AllowActivation { get; set; } = true;

    protected internal override bool IsOver(Moment start) => IsDone;

    internal void Advance()
    {
        if (Progress < ReadyProgress)
        {
            Progress = ReadyProgress;
        }
        else if (AllowActivation)
        {
            Guard.Run(_apply);
            Progress = 1f;
            IsDone = true;
        }
    }
}

public enum SceneLoadMode
{
    Replace,
    Additive,
}
