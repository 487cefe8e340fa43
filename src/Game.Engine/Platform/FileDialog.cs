/*
 * Turns the native file picker's callback into a task. ShowAsync allocates the filter and its
 * strings and passes them on with a handle to the dialog; OnClosed recovers the dialog from that
 * handle, frees them all and completes the task.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Game.Engine.Platform;

/// <summary>One showing of the system's "open file" dialog, which answers once, on a thread of its choosing.</summary>
internal sealed unsafe class FileDialog
{
    /// <summary>
    /// SetResult runs on the thread that calls OnClosed; this option keeps awaiting code from
    /// running inline there.
    /// </summary>
    private readonly TaskCompletionSource<string?> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    // Native memory, because the dialog reads its filter for as long as it is open.
    private readonly SDL_DialogFileFilter* filter =
        (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));

    public static Task<string?> ShowAsync(SDL_Window* owner, string filterName, IReadOnlyList<string> extensions)
    {
        var dialog = new FileDialog();
        dialog.filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(filterName);
        // Extensions go in bare and split by semicolons: ".png" and "jpg" become "png;jpg".
        var pattern = string.Join(';', extensions.Select(each => each.TrimStart('.')));
        dialog.filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(pattern);
        // The handle keeps the dialog from being collected while only native code refers to it.
        SDL_ShowOpenFileDialog(&OnClosed, GCHandle.ToIntPtr(GCHandle.Alloc(dialog)), owner, dialog.filter, 1, (byte*)null, false);
        return dialog.answer.Task;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnClosed(nint userData, byte** files, int chosenFilter)
    {
        var handle = GCHandle.FromIntPtr(userData);
        var dialog = (FileDialog)handle.Target!;
        handle.Free();
        Marshal.FreeCoTaskMem((nint)dialog.filter->name);
        Marshal.FreeCoTaskMem((nint)dialog.filter->pattern);
        NativeMemory.Free(dialog.filter);

        if (files is null) Log.Warning($"[ventana] No hay diálogo de archivos: {SDL_GetError()}");
        // Cancelling gives a list whose first entry is null, so the answer is null then too, but
        // without the warning.
        dialog.answer.SetResult(files is null ? null : Marshal.PtrToStringUTF8((nint)files[0]));
    }
}
