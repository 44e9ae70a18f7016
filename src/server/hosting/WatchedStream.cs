using System.Net.Sockets;

namespace Veldrin.Server;

/// <summary>
/// A socket stream that can tell, from any thread, when its reader has nothing left to do, and that says when bytes
/// arrive for a reader that waits.
/// </summary>
internal sealed class WatchedStream(Socket socket) : NetworkStream(socket, ownsSocket: true)
{
    // Odd while the reader waits. It goes up before any byte leaves the socket, so no byte is ever unaccounted for.
    private int phase;

    /// <summary>Called on the reader's side each time that bytes have come in for it.</summary>
    public Action? Arrived { get; set; }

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

    public override int Read(byte[] buffer, int offset, int count) =>
        ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        // A wait may end without cause, so the socket itself is asked whether there is something to take, or an end.
        while (!Socket.Poll(TimeSpan.Zero, SelectMode.SelectRead))
        {
            Interlocked.Increment(ref phase);
            try
            {
                // Takes nothing, and holds no thread: it only waits until there is something to take.
                await Socket.ReceiveAsync(Memory<byte>.Empty, SocketFlags.None, cancellationToken);
            }
            finally
            {
                Interlocked.Increment(ref phase);
            }
        }
        Arrived?.Invoke();

        // TLS asks with an empty buffer itself when it only means to wait.
        return buffer.IsEmpty ? 0 : await base.ReadAsync(buffer, cancellationToken);
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();
}
