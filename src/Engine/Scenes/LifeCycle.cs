/*
 * Holds components waiting for their first step, those being stepped, and whatever is doomed to
 * destruction. Component.Refresh calls Enlist each time a component goes live; an unstarted one is
 * queued until StartNewComponents starts it and enlists it again, this time into a list for each
 * step its class overrides. Disabling tells this class nothing: each run finds inactive components
 * and drops them. Destruction is likewise queued, until DestroyDoomed.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Starts, steps and destroys a game's components, each in the order in which they were enabled.</summary>
internal sealed class LifeCycle
{
    /// <summary>
    /// Reflection runs about once per class, since what a class overrides cannot change.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Steps> StepsByType = new();

    private readonly Queue<Component> _unstarted = new();
    private readonly Queue<IDestructible> _doomed = new();
    private readonly StepList _physics = new(Steps.Physics, static component => component.OnPhysicsStep());
    private readonly StepList _frame = new(Steps.Frame, static component => component.OnFrame());
    private readonly StepList _late = new(Steps.Late, static component => component.OnLateFrame());
    private readonly StepList _viewed = new(Steps.Viewed, static component => component.OnCamerasPlaced());

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            _unstarted.Enqueue(component);
            return;
        }

        // Subtracting Listed prevents double entries when a component is disabled and enabled
        // again between runs. Overriding OnFrame and OnLateFrame gives 2 | 4 = 6; if Listed is
        // still 2, only 4 is missing.
        var missing = StepsByType.GetOrAdd(component.GetType(), OverriddenSteps) & ~component.Listed;
        _physics.AddIfAmong(missing, component);
        _frame.AddIfAmong(missing, component);
        _late.AddIfAmong(missing, component);
        _viewed.AddIfAmong(missing, component);
    }

    public void StartNewComponents()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            // Toggling before the start can queue a component twice, so the second entry is
            // skipped. An inactive one is dropped, because enabling it queues it again.
            if (component.HasStarted || !component.IsActiveAndEnabled)
                continue;
            Guard.Run(static component => component.Start(), component);
            Enlist(component);
        }
    }

    public void RunPhysicsSteps() => _physics.Run();

    public void RunFrameSteps() => _frame.Run();

    public void RunLateSteps() => _late.Run();

    public void RunViewedSteps() => _viewed.Run();

    public void Doom(IDestructible target) => _doomed.Enqueue(target);

    public void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var target))
        {
            if (target is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else if (target is Component { IsDestroyed: false } component)
                component.SceneObject.Remove(component);
        }
    }

    private static Steps OverriddenSteps(Type type)
    {
        return Has(nameof(Component.OnPhysicsStep), Steps.Physics)
            | Has(nameof(Component.OnFrame), Steps.Frame)
            | Has(nameof(Component.OnLateFrame), Steps.Late)
            | Has(nameof(Component.OnCamerasPlaced), Steps.Viewed);

        // Reflection returns the most derived override, so Component as declaring type means there
        // is none.
        Steps Has(string name, Steps step) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component)
                ? 0
                : step;
    }

    private sealed class StepList(Steps kind, Action<Component> step)
    {
        private readonly List<Component> _components = [];

        public void AddIfAmong(Steps steps, Component component)
        {
            if ((steps & kind) == 0)
                return;
            component.Listed |= kind;
            _components.Add(component);
        }

        // Disabled components are dropped on the way, so that disabling one never has to search the list.
        public void Run()
        {
            // Components added by a step land beyond this count and wait for the next run. With 5
            // entries, 2 inactive and 1 added, RemoveRange(3, 2) moves the newcomer to index 3.
            var count = _components.Count;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var component = _components[i];
                if (component.IsActiveAndEnabled)
                {
                    _components[kept++] = component;
                    Guard.Run(step, component);
                }
                else
                {
                    // Without clearing this bit, Enlist would never add the component again.
                    component.Listed &= ~kind;
                }
            }

            _components.RemoveRange(kept, count - kept);
        }
    }
}

[Flags]
internal enum Steps
{
    Physics = 1,
    Frame = 2,
    Late = 4,
    Viewed = 8,
}
