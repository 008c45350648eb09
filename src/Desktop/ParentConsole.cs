using System.Runtime.InteropServices;

namespace SkrimboGarden.Desktop;

/// <summary>
/// On Windows the game is a windowed program, which starts without a console. Started from one, it writes there all the
/// same: to a redirected output as given, or else to the console of the program that started it.
/// </summary>
internal static partial class ParentConsole
{
    private const int StandardError = -12;
    private const int ParentProcess = -1;

    /// <summary>Call before anything touches <see cref="Console"/>, which keeps the handles that it first finds.</summary>
    public static void Attach()
    {
        if (OperatingSystem.IsWindows() && GetStdHandle(StandardError) is 0 or -1)
            AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
