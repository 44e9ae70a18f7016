using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Veldrin.Desktop;

/// <summary>Looks after the C library's allocator, which holds the pixels.</summary>
internal sealed class NativeHeap
{
    private const int MappingThresholdOption = -3;
    private const int ArenaLimitOption = -8;
    private const int TrimThresholdOption = -1;

    // Above an atlas page and what software GL takes in every frame, which must not go to the system each time.
    private const int LargeBytes = 8 << 20;
    private const int SpareBytes = 24 << 20;
    private const int GrowthBytes = 1 << 20;
    private const int Arenas = 2;

    // A stage's start drops and takes in a dozen pages within a few frames: checked less often, the room of those that
    // went was still held when the highest point came.
    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(0.05);

    // Reading the room in use walks all of the heap's lists. While the program's size holds within a megabyte, its
    // spare room can grow only as what it uses shrinks, and that is looked for this often.
    private static readonly TimeSpan SteadyInterval = TimeSpan.FromSeconds(1);
    private static readonly bool IsGlibc =
        OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.StartsWith("linux-musl");

    private readonly Stopwatch sinceCheck = Stopwatch.StartNew();
    private readonly Stopwatch sinceRead = Stopwatch.StartNew();
    private long lastWorking;
    private Task check = Task.CompletedTask;
    private long leastSpare = long.MaxValue;
    private bool owed;

    /// <summary>Left alone, glibc keeps the room of every picture that was ever unpacked, apart for each thread.</summary>
    public NativeHeap()
    {
        if (!IsGlibc)
            return;
        // Each option is a hint: one that this glibc refuses leaves its default, which only costs memory.
        _ = SetOption(MappingThresholdOption, LargeBytes);
        _ = SetOption(TrimThresholdOption, SpareBytes);
        _ = SetOption(ArenaLimitOption, Arenas);
    }

    /// <summary>Gives the holes that dropped pictures leave back to the system, whenever the program has grown.</summary>
    /// <param name="letGo">Whether the frame let pages go, whose room is then given back at once: a stage's start drops
    /// and takes in a dozen within a few frames, and their room was still held at the highest point of a long session.
    /// </param>
    public void Tidy(bool letGo = false)
    {
        owed |= letGo;
        if (!IsGlibc || !check.IsCompleted || (!owed && sinceCheck.Elapsed < CheckInterval))
            return;
        sinceCheck.Restart();
        check = Task.Run(owed ? TrimNow : TrimIfGrown);
        owed = false;
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint keptBytes);

    // Trimming hands back every free page, also those in the holes between pieces in use, and software GL puts new
    // textures in just those holes: each page of them would then cost a fault in the frame that uploads it. So the holes
    // stay until the room that the program holds beyond what it uses has grown by a megabyte since the last trim: room
    // in use that grows is no hole, and trimming would give back nothing. In a fight that room hardly moves, and
    // trimming this often cost no processor time that two runs of the busiest wave could tell apart.
    private void TrimIfGrown()
    {
        var working = Environment.WorkingSet;
        if (Math.Abs(working - lastWorking) < GrowthBytes && sinceRead.Elapsed < SteadyInterval)
            return;
        lastWorking = working;
        sinceRead.Restart();
        var spare = working - UsedBytes();
        leastSpare = Math.Min(leastSpare, spare);
        if (spare >= leastSpare + GrowthBytes)
            TrimNow();
    }

    private void TrimNow()
    {
        // Says only whether any memory went back; either way the room now is the one to grow from.
        _ = Trim(0);
        leastSpare = Environment.WorkingSet - UsedBytes();
    }

    // Before glibc 2.33 there is no report of the room in use; then every growth is trimmed, as if it were all holes.
    private static long UsedBytes()
    {
        try
        {
            var info = Info();
            return (long)(info.UsedBytes + info.MappedBytes);
        }
        catch (EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern HeapInfo Info();

    /// <summary>What glibc reports of its heap; only the room in use, in the heap and mapped apart, is read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        private readonly nuint arena,
            ordblks,
            smblks,
            hblks;
        public readonly nuint MappedBytes;
        private readonly nuint usmblks,
            fsmblks;
        public readonly nuint UsedBytes;
        private readonly nuint fordblks,
            keepcost;
    }
}
