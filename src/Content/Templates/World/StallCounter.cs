using Game.Scripts.Interaction;

namespace SkrimboGarden.Content.Templates;

/// <summary>Where a stall is used from: its counter, whose reach takes in the whole stall.</summary>
internal static class StallCounter
{
    /// <summary>
    /// The counter stands at the given point of the stall's own space, where it is measured from when the interactor
    /// chooses the nearest thing; its trigger is the stall's own block, so that the gardener who stands at any side of
    /// the stall, its back corners too, is within reach of it.
    /// </summary>
    public static SceneObject AddTo(SceneObject stall, Vector3 front)
    {
        var counter = stall.AddChild("Counter", front);
        counter.Layer = Layer.Named(Interactor.LayerNames);
        var (foot, size) = Stalls.Frame[0];
        counter.Add(new BoxCollider { Center = foot + new Vector3(0f, size.Y / 2f, 0f) - front, Size = size, IsTrigger = true });
        return counter;
    }
}
