using System.Net.Sockets;

namespace Veldrin.Server;

/// <summary>A socket stream that can tell, from any thread, when its reader has nothing left to do.</summary>
internal sealed class WatchedStream(Socket socket) : NetworkStream(socket, ownsSocket: true)
{
    // Odd while the reader waits. It goes up before any byte leaves the socket, so no byte is ever unaccounted for.
    private int phase;

    public bool IsStarved
    {
        get
        {
            var before = Volatile.Read(ref phase);
            try
            {
                return int.IsOddInteger(before) && Socket.Available == 0 && Volatile.Read(ref phase) == before;
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                return true;
            }
        }
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        Interlocked.Increment(ref phase);
        Socket.Poll(Timeout.InfiniteTimeSpan, SelectMode.SelectRead);
        Interlocked.Increment(ref phase);
        return base.Read(buffer, offset, count);
    }
}
