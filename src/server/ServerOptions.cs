using Google.Protobuf;
using Veldrin.Protocol;

namespace Veldrin.Server;

/// <summary>Everything a <see cref="GameServer"/> takes from its host.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the accounts and the certificate; made if missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The table file, the same one that the client reads.</summary>
    public required byte[] TableBytes { get; init; }

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>The game's clock and, through its time zone, the game's midnight.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fixes the server's luck; null for different luck at each start.</summary>
    public int? Seed { get; init; }

    /// <summary>How long a peer may take over a handshake, or over a frame once it has begun.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Receives faults of the server itself, on any thread. Refused requests are not faults.</summary>
    public Action<string> LogFault { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Asked on the connection's thread when a request has arrived, without an answer, and again when its answer is
    /// ready to be written. False closes the connection at that point, as a failing network would.
    /// </summary>
    public Func<Frame, IMessage?, bool> LineHolds { get; init; } = static (_, _) => true;
}
