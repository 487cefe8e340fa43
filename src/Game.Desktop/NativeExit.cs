using System.Runtime.InteropServices;

namespace Game.Desktop;

/// <summary>The end of a process that a native library's thread may still hold.</summary>
public static class NativeExit
{
    /// <summary>
    /// Ends the process with <paramref name="code"/> at once, where the system allows, without the teardown that the
    /// native libraries run at exit: a thread stuck in one of them may hold what that teardown would wait on for ever.
    /// </summary>
    public static void Now(int code)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) _exit(code);
        Environment.Exit(code);
    }

    [DllImport("libc")]
    private static extern void _exit(int status);
}
