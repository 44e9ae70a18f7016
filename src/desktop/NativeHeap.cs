using System.Runtime.InteropServices;

namespace Veldrin.Desktop;

/// <summary>Tunes the C library's allocator, which holds the pixels.</summary>
internal static class NativeHeap
{
    private const int MappingThresholdOption = -3;
    private const int ArenaLimitOption = -8;
    private const int TrimThresholdOption = -1;

    // Above what software GL takes and gives back in every frame, which must not go to the system each time.
    private const int LargeBytes = 4 << 20;
    private const int SpareBytes = 48 << 20;
    private const int Arenas = 2;

    /// <summary>Left alone, glibc keeps the room of every picture that was ever unpacked, apart for each thread.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!RuntimeInformation.RuntimeIdentifier.StartsWith("linux-musl") && OperatingSystem.IsLinux())
        {
            SetOption(MappingThresholdOption, LargeBytes);
            SetOption(TrimThresholdOption, SpareBytes);
            SetOption(ArenaLimitOption, Arenas);
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
