using System.Runtime.InteropServices;

namespace Nuvaro.Desktop.Startup;

/// <summary>
/// How the C library's allocator keeps the native memory that Skia's images and the decoders
/// take. By default glibc raises the size above which a block gets pages of its own each time
/// such a block is freed, so after a few scenes the pictures' pixels come from its heap, which
/// it seldom gives back: a long session's resident memory only grows. Capped here, every large
/// block is mapped for itself and returned to the system when freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks from this size on (256 KiB, a picture of 256 by 256 pixels) get pages of their own.</summary>
    public const int LargeBlock = 256 * 1024;

    const int MmapThreshold = -3;
    const int TrimThreshold = -1;

    /// <summary>Sets the cap at start, before the first large block; false where the C library is not glibc.</summary>
    public static bool KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            // Both together: setting either stops glibc moving the other by itself.
            return mallopt(MmapThreshold, LargeBlock) == 1 && mallopt(TrimThreshold, 2 * LargeBlock) == 1;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Hands the free pages inside the C library's heaps back to the system: the blocks under
    /// the cap that a closed scene freed, in every thread's heap. False where nothing was handed
    /// back or the C library is not glibc.
    /// </summary>
    public static bool GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return malloc_trim(0) == 1;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
