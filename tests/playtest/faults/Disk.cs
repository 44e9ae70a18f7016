using System.ComponentModel;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Veldrin.Playtest;

/// <summary>
/// Has the Linux kernel refuse writes. It needs no privilege and no mount, and holds for root too. Neither measure can
/// be undone, and both pass to the processes that are started afterwards.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class Disk
{
    private const int NoSpaceLeft = 28;
    private const int SetNoNewPrivileges = 38;
    private const int SetFilter = 1;
    private const int AllThreads = 1;
    private const uint CapabilitiesVersion = 0x20080522;

    // The filter's instructions and verdicts.
    private const ushort LoadCallNumber = 0x20,
        JumpIfEqual = 0x15,
        Return = 0x06;
    private const uint Allow = 0x7FFF0000,
        FailWith = 0x00050000;

    // Files, by .NET and SQLite alike, are written with pwrite; pipes and sockets are not.
    private static (long Seccomp, uint Pwrite) Calls =>
        RuntimeInformation.ProcessArchitecture == Architecture.X64 ? (317, 18u) : (277, 68u);

    /// <summary>From here on every write to a file fails with "no space left on device".</summary>
    /// <param name="wholeProcess">False for the calling thread alone.</param>
    public static void Fill(bool wholeProcess)
    {
        Instruction[] filter =
        [
            new(LoadCallNumber, 0, 0, 0),
            new(JumpIfEqual, 0, 1, Calls.Pwrite),
            new(Return, 0, 0, FailWith | NoSpaceLeft),
            new(Return, 0, 0, Allow),
        ];
        using var pinned = new PinnedGCHandle<Instruction[]>(filter);
        var program = new Filter((ushort)filter.Length, Marshal.UnsafeAddrOfPinnedArrayElement(filter, 0));
        Check(prctl(SetNoNewPrivileges, 1, 0, 0, 0));
        Check(syscall(Calls.Seccomp, SetFilter, wholeProcess ? AllThreads : 0, ref program));
    }

    /// <summary>From here on the calling thread is bound by the permissions of files, even if it is root's.</summary>
    public static void HeedPermissions()
    {
        Check(prctl(SetNoNewPrivileges, 1, 0, 0, 0));
        Check(capset([CapabilitiesVersion, 0], new uint[6]));
    }

    /// <summary>Lets the owner write to a folder and all that it holds, or nobody.</summary>
    public static void SetWritable(string folder, bool writable)
    {
        const UnixFileMode write = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        foreach (var path in Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder))
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~write | (writable ? UnixFileMode.UserWrite : 0));
    }

    private static void Check(long result)
    {
        if (result != 0)
            throw new Win32Exception();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int prctl(int option, nuint a, nuint b, nuint c, nuint d);

    [DllImport("libc", SetLastError = true)]
    private static extern long syscall(long number, long operation, long flags, ref Filter filter);

    [DllImport("libc", SetLastError = true)]
    private static extern int capset(uint[] header, uint[] sets);

    /// <summary>One instruction of a seccomp program.</summary>
    private readonly record struct Instruction(ushort Code, byte IfTrue, byte IfFalse, uint Value);

    /// <summary>A seccomp program, as the kernel takes it.</summary>
    private readonly record struct Filter(ushort Length, nint Instructions);
}
