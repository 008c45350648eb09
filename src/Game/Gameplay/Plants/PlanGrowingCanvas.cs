/*
 * Shows the countdown while a plant grows. The StartedGrowing and Grown events of PlantGrowing
 * switch the content on and off, and OnFrame refreshes the text in between.
 */
using Engine.UI;
using Game.Scripts.UI;

namespace Game.Scripts.Plants;

/// <summary>The time left, over a growing plant.</summary>
public sealed class PlanGrowingCanvas : BaseCanvas
{
    private bool _isActive;
    /// <summary>
    /// The whole second last written, null before the first. 4.9 and 4.1 both give 4, so the text
    /// is rebuilt only when that number changes.
    /// </summary>
    private int? _secondsShown;

    public required PlantGrowing Growing { get; init; }

    public required Text GrowingText { get; init; }

    protected override void OnCreate()
    {
        // StartGrowing raises this once and does not repeat it, so a later subscription would miss
        // the start.
        Growing.StartedGrowing += Enable;
        Growing.Grown += Disable;
    }

    protected override void OnFrame()
    {
        if (!_isActive || _secondsShown == (int)Growing.TimeLeft)
            return;

        _secondsShown = (int)Growing.TimeLeft;
        GrowingText.Value = $"Growing: {Growing.TimeLeft.FormatTime()}";
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Growing.StartedGrowing -= Enable;
        Growing.Grown -= Disable;
    }

    private void Enable() => Content.SceneObject.SetActive(_isActive = true);

    private void Disable() => Content.SceneObject.SetActive(_isActive = false);
}
