using System.Collections;

namespace QOR;

/// <summary>Runs routines for code that has no component: for as long as the game, or as the active scene, lasts.</summary>
public sealed partial class CoroutineHandler : AgentObject<CoroutineHandler>
{
    private static ForThisScene? coroutinesOnScene
    {
        get => PerGame<State>.Value.SceneRunner;
        set => PerGame<State>.Value.SceneRunner = value;
    }

    public static Routine Start(IEnumerator routine, bool bindOnScene = false)
    {
        Component runner = bindOnScene ? SceneRunner() : CheckAgent();
        return runner.StartRoutine(routine);
    }

    public static Routine StartOnScene(IEnumerator routine) => Start(routine, bindOnScene: true);

    /// <summary>Calls back after <paramref name="instruction"/>, which is anything that a routine may yield.</summary>
    public static Routine Start(object? instruction, Action? callback, bool bindOnScene = true, bool repeating = false) =>
        Start(InstructionCallback(instruction, callback, repeating), bindOnScene);

    /// <summary>The same wait and call, not started, for use inside another routine.</summary>
    public static IEnumerator InstructionCallback(object? instruction, Action? callback, bool repeating = false) =>
        new Wait(instruction, callback, repeating);

    public static void Stop(Routine? handle) => handle?.Stop();

    public static void Stop(IEnumerator? routine)
    {
        if (routine is null)
            return;
        Instance?.StopRoutine(routine);
        coroutinesOnScene?.StopRoutine(routine);
    }

    public static void StopAllOnScene() => coroutinesOnScene?.StopAllRoutines();

    // A runner that went with its scene is replaced by one in the scene that is active now.
    private static ForThisScene SceneRunner() => coroutinesOnScene.Exists()
        ? coroutinesOnScene
        : coroutinesOnScene = new SceneObject("CoroutineOnScene").Add<ForThisScene>();

    /// <summary>The runner whose routines end with its scene.</summary>
    public sealed class ForThisScene : Component
    {
        protected override void OnDestroy()
        {
            if (coroutinesOnScene == this)
                coroutinesOnScene = null;
        }
    }

    private sealed class State
    {
        public ForThisScene? SceneRunner;
    }
}

public static class CoroutineExtensions
{
    public static void Kill(this Routine? handle) => CoroutineHandler.Stop(handle);

    /// <summary>Calls <paramref name="complete"/> once the routine has ended.</summary>
    public static Routine OnComplete(this Routine? handle, Action complete, bool bindOnScene = true) =>
        CoroutineHandler.Start(handle, complete, bindOnScene);
}
