using System.Collections.Frozen;
using Google.Protobuf;
using protoDef;

/// <summary>Ties message classes to their ids, in both directions. Safe on any thread.</summary>
public static class ProtoBufConfigUtil
{
    /// <summary>The version of the protocol. It is not sent: the server goes by the client's version.</summary>
    public const string protoVersion = "108";

    private static readonly FrozenDictionary<Type, ProtoBufType> Ids = Enum.GetValues<ProtoBufType>()
        .ToFrozenDictionary(ClassOf);

    private static readonly FrozenDictionary<ProtoBufType, MessageParser> Parsers = Ids.ToFrozenDictionary(
        entry => entry.Value,
        entry => (MessageParser)entry.Key.GetProperty(nameof(Login.Parser))!.GetValue(null)!
    );

    /// <exception cref="ArgumentException">The record is one that only travels inside others.</exception>
    public static ProtoBufType GetTypeByProtoBuf(IMessage message) =>
        Ids.TryGetValue(message.GetType(), out var id)
            ? id
            : throw new ArgumentException($"{message.GetType().Name} has no message id.", nameof(message));

    /// <exception cref="ArgumentException">No message has this id.</exception>
    /// <exception cref="InvalidProtocolBufferException">The body is not that message.</exception>
    public static IMessage GetProtoBufByType(ProtoBufType id, ReadOnlySpan<byte> body) =>
        Parsers.TryGetValue(id, out var parser)
            ? parser.ParseFrom(body)
            : throw new ArgumentException($"No message has the id {id:D}.", nameof(id));

    private static Type ClassOf(ProtoBufType id) =>
        typeof(Login).Assembly.GetType($"{nameof(protoDef)}.{id}", throwOnError: true)!;
}
