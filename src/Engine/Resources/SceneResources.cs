using System.Runtime.InteropServices;

namespace Sprout;

/// <summary>
/// Which scene last used each texture, font and sound, so that what only a scene used is released when it goes.
/// Every scene load starts a new generation; after the new scene's first drawn frame the backend releases the
/// window's copies (textures, font atlases, loaded sounds) that nothing used in this generation. A released one
/// is loaded again, from its file or its pixels, the next time it is drawn or played.
/// </summary>
public static partial class SceneResources
{
    private static bool _noTrim;

    /// <summary>The generation of the scene on screen; each load adds one.</summary>
    public static int Generation { get; private set; } = 1;

    /// <summary>How many textures, font atlases and sounds the window has released so far (benchmarks, tests).</summary>
    public static int Released { get; internal set; }

    internal static bool SweepPending { get; private set; }

    internal static void SceneChanged()
    {
        Generation++;
        SweepPending = true;
    }

    /// <summary>Called after a drawn frame: the first one after a load releases what the new scene did not use.</summary>
    internal static void AfterDrawnFrame(IBackend backend)
    {
        if (!SweepPending) return;
        SweepPending = false;
        try { Released += backend.ReleaseUnused(Generation); }
        catch (Exception e) { Debug.LogException(e, "Releasing the last scene's resources"); }
        if (!backend.HasWindow) return;
        // The last scene's objects are all garbage now: one compacting collection gives their memory back at once,
        // instead of the heap growing by a scene's worth before the collector gets round to it, and the C heap
        // hands back what the window's textures held.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    private static void TrimNativeHeap()
    {
        if (_noTrim || !OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { _noTrim = true; } // not glibc
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
