namespace Veldrin.Engine;

/// <summary>
/// Room for unpacked pixels, taken straight from the system and given straight back. A page lives for a moment beside
/// pieces of every size that stay, and in the C library's heap it would leave a hole that none of them fills.
/// </summary>
internal static class PixelMemory
{
    private const int ReadWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;

    private static readonly bool IsLinux = OperatingSystem.IsLinux();

    public static nint Take(long bytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bytes);
        if (!IsLinux)
            return Marshal.AllocHGlobal((nint)bytes);
        var start = Map(0, (nuint)bytes, ReadWrite, PrivateAnonymous, -1, 0);
        return start == -1 ? throw new OutOfMemoryException($"no room for {bytes} bytes of pixels") : start;
    }

    /// <summary>Safe on any thread. Handing back a page's room takes about a millisecond, so it is done on another.</summary>
    public static void Give(nint start, long bytes)
    {
        if (IsLinux)
            Task.Run(() => Unmap(start, (nuint)bytes));
        else
            Marshal.FreeHGlobal(start);
    }

    [DllImport("libc", EntryPoint = "mmap", SetLastError = true)]
    private static extern nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int Unmap(nint address, nuint length);
}
