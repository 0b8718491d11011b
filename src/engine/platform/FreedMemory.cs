using System.Runtime.InteropServices;

namespace Caldrin.Engine;

/// <summary>
/// Hands memory that native libraries have freed back to the system. The C allocator on Linux keeps freed blocks for each
/// thread that used them, so a level's pictures and sounds, once released, would go on counting towards the game's size
/// until the next level happened to reuse them.
/// </summary>
public static partial class FreedMemory
{
    /// <summary>
    /// Worth calling after much has been released at once, as when a level is left. Pictures and sounds hold their native
    /// memory until they are collected, so they are collected first; the whole takes a few milliseconds, in a moment when
    /// the screen is changing anyway.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it, such as musl's: the memory stays with the game, as it would anyway.
        }
    }

    /// <summary>
    /// Building a level leaves several megabytes of garbage, and the collector, which the game seldom wakes, would keep the
    /// memory that it took for as long as the level is played. One full collection that hands it back takes a few
    /// milliseconds, spent before the level's first frame.
    /// </summary>
    public static void AfterLoading() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
