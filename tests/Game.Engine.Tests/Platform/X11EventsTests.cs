/*
 * Checks which X11 event records X11Events.TimeOf reads a time from. The theory lays out a raw
 * event record byte by byte in pinned memory, passes its address as a native pointer would be
 * passed, and compares the answer with the time it wrote, or with null. A core event holds its
 * time in the record itself, at byte 56, while a generic one points at byte 48 to a second block
 * that holds it at byte 40.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Game.Engine.Platform;

namespace Game.Engine.Tests.Platform;

public class X11EventsTests
{
    private const int Input = 131;
    private const int Press = 4, Key = 2, Generic = 35, DevicePress = 4, DeviceKey = 2, RawMotion = 17;

    [Theory]
    [InlineData(Press, false, 0, 0, 1_234u)]
    [InlineData(6, false, 0, 0, 1_234u)] // a move
    [InlineData(Key, false, 0, 0, null)]
    [InlineData(Press, true, 0, 0, null)] // sent by another client, with whatever time it chose
    [InlineData(Generic, false, Input, DevicePress, 1_234u)]
    [InlineData(Generic, false, Input, RawMotion, 1_234u)]
    [InlineData(Generic, false, Input, DeviceKey, null)]
    [InlineData(Generic, true, Input, DevicePress, null)]
    [InlineData(Generic, false, Input + 1, DevicePress, null)] // another extension's event of the same number
    public void Only_pointer_events_that_the_server_timed_are_read(int kind, bool sent, int extension, int evtype, uint? time)
    {
        var data = Pinned();
        BinaryPrimitives.WriteUInt64LittleEndian(data.AsSpan(40), 1_234);
        var record = Pinned();
        BinaryPrimitives.WriteInt32LittleEndian(record, kind);
        BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(16), sent ? 1 : 0);
        if (kind == Generic)
        {
            BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(32), extension);
            BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(36), evtype);
            BinaryPrimitives.WriteInt64LittleEndian(record.AsSpan(48), Address(data));
        }
        else
        {
            // Key events get a time as well, so their null answer must come from the kind and not
            // from an empty field.
            BinaryPrimitives.WriteUInt64LittleEndian(record.AsSpan(56), 1_234);
        }

        Assert.Equal(time, X11Events.TimeOf(Address(record), Input));
    }

    // The size of the client library's event record.
    private static byte[] Pinned() => GC.AllocateArray<byte>(192, pinned: true);

    /// <summary>
    /// The address holds only while the array stays put, which is why the arrays passed here are
    /// allocated pinned.
    /// </summary>
    private static nint Address(byte[] pinned) => Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0);
}
