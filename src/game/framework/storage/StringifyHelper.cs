/*
 * Converts protobuf messages to bytes and back, passing null through both ways.
 */
using Google.Protobuf;

/// <summary>A protocol record to its bytes and back.</summary>
public static class StringifyHelper
{
    public static byte[]? Serializable<T>(T? message)
        where T : class, IMessage => message?.ToByteArray();

    public static T? DesSerializable<T>(byte[]? bytes)
        where T : class, IMessage, new()
    {
        if (bytes is null)
            return null;
        var message = new T();
        // An empty array leaves the message at its defaults; malformed bytes throw.
        message.MergeFrom(bytes);
        return message;
    }
}
