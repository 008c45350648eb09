using Engine.UI;

namespace QOR;

/// <summary>A passing line of text on the service canvas. Without its template it is an empty placeholder.</summary>
public sealed class ServiceMessage : AgentObject<ServiceMessage>
{
    public const string prefab_path = "ServiceMessage";

    private bool is_empty_prefab;
    private Routine? _pendingHide;

    public Text? Message { get; init; }

    /// <param name="message">The text.</param>
    /// <param name="duration">Seconds of scaled time; with 0 it stays until it is hidden.</param>
    public static ServiceMessage Show(string message, float duration = 0f)
    {
        var agent =
            CheckUIAgent(prefab_path)
                ? Instance!
                : ServiceContainer.gameObject.Add(new ServiceMessage { is_empty_prefab = true });
        agent.SceneObject.SetActive(true);
        agent._pendingHide?.Stop();
        return duration > 0f ? agent.SetMessage(message).HideDelay(duration) : agent.SetMessage(message);
    }

    public static void Hide(float delay = 0f)
    {
        if (delay > 0f)
            Instance?.HideDelay(delay);
        else
            Instance?.HideMessage();
    }

    public ServiceMessage SetMessage(string message)
    {
        Message?.Value = message;
        return this;
    }

    /// <param name="anchor">One of the nine places of <see cref="Anchor"/>.</param>
    public ServiceMessage SetPosition(Vector2 anchor)
    {
        if (Transform is RectTransform rect)
            rect.Pivot = rect.AnchorMin = rect.AnchorMax = anchor;
        return this;
    }

    /// <inheritdoc cref="SetPosition"/>
    public ServiceMessage SetAlligment(Vector2 anchor)
    {
        Message?.Alignment = anchor;
        return this;
    }

    public ServiceMessage HideDelay(float delay)
    {
        _pendingHide?.Stop();
        if (SceneObject.IsActiveInHierarchy)
            _pendingHide = StartRoutine(CoroutineHandler.InstructionCallback(Wait.Seconds(delay), () => HideMessage()));
        return this;
    }

    public ServiceMessage HideMessage()
    {
        // The placeholder's object is the service container.
        if (!is_empty_prefab)
            SceneObject.SetActive(false);
        return this;
    }
}
