/*
 * Lets classes that are not components start and stop routines, which BootstrapInstaller runs on
 * itself.
 */
using System.Collections;

namespace Game.Scripts.Infrastructure.RootComposition;

/// <summary>Runs routines that live as long as the application.</summary>
public interface IRoutineRunner
{
    Routine StartRoutine(IEnumerator routine);

    void StopRoutine(Routine handle);
}

public static class RoutineRunnerExtensions
{
    /// <summary>
    /// Does nothing when either the runner or the handle is null, so clean-up needs no checks.
    /// </summary>
    public static void StopRoutineSafely(this IRoutineRunner? runner, Routine? handle)
    {
        if (handle is not null)
            runner?.StopRoutine(handle);
    }
}
