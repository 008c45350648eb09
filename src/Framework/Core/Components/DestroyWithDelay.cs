namespace QOR;

/// <summary>Destroys its object some seconds of scaled time after it is told to.</summary>
public sealed class DestroyWithDelay : Component
{
    public float Seconds { get; init; } = 3f;

    /// <summary>Starts the countdown. An event of the scene calls this; the life cycle does not.</summary>
    public new void OnStart() => SceneObject.Destroy(Seconds);
}
