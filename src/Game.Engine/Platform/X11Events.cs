using System.Runtime.InteropServices;

namespace Game.Engine.Platform;

/// <summary>Reads the server's time off the X events that the window's driver turns into pointer events.</summary>
/// <remarks>The offsets are those of the X client library's event records on a 64-bit system.</remarks>
public static unsafe partial class X11Events
{
    private const int ButtonPress = 4, MotionNotify = 6, GenericEvent = 35;
    private const int SentByClient = 16, CoreTime = 56, Extension = 32, GenericKind = 36, GenericData = 48, InputTime = 40;

    /// <summary>The major opcode of the input extension on <paramref name="display"/>, or null where it has none.</summary>
    /// <param name="display">The client library's connection.</param>
    public static int? InputExtensionOf(nint display) =>
        XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) != 0 ? opcode : null;

    /// <summary>
    /// The time that the server gave the pointer event <paramref name="xEvent"/>, or null for another event, or for one
    /// that another client sent, since that one carries whatever time the client chose.
    /// </summary>
    /// <param name="inputExtension">The input extension's major opcode, whose events alone are pointer input.</param>
    public static uint? TimeOf(nint xEvent, int? inputExtension)
    {
        var kind = *(int*)xEvent;
        if (*(int*)(xEvent + SentByClient) != 0) return null;
        if (kind is >= ButtonPress and <= MotionNotify) return (uint)*(ulong*)(xEvent + CoreTime);
        if (kind == GenericEvent && *(int*)(xEvent + Extension) == inputExtension
            && *(nint*)(xEvent + GenericData) is var data && data != 0 && IsPointerInput(*(int*)(xEvent + GenericKind)))
            return (uint)*(ulong*)(data + InputTime);
        return null;

        // The input extension's presses, releases and moves, of a device, raw, or of a touch.
        static bool IsPointerInput(int kind) => kind is >= 4 and <= 6 or >= 15 and <= 20;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
}
