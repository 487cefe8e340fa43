using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Game.Shared.Tests.Support;

/// <summary>
/// Runs work with the access to files that an ordinary user has, which root has not: root lists a folder that is closed
/// to its owner. Linux checks files against a user kept for each thread, so under root the work gets a thread of its own
/// that is checked as another user, and the rest of the process stays root.
/// </summary>
internal static class OrdinaryUser
{
    private const uint Nobody = 65534;

    /// <summary>Whether what is made outside <see cref="Run"/> belongs to a user other than the work's.</summary>
    public static bool IsRoot => !OperatingSystem.IsWindows() && geteuid() == 0;

    public static void Run(Action work)
    {
        if (!IsRoot)
        {
            work();
            return;
        }

        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            _ = setfsuid(Nobody);
            try
            {
                work();
            }
            catch (Exception caught)
            {
                failure = ExceptionDispatchInfo.Capture(caught);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc")]
    private static extern int setfsuid(uint user);
}
