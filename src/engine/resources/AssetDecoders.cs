using System.Collections.Concurrent;
using System.Reflection;
using System.Text;

namespace Veldrin.Engine;

/// <summary>Finds the decoder of an asset type.</summary>
public static class AssetDecoders
{
    private static readonly ConcurrentDictionary<Type, Func<AssetSource, object>> decoders = new()
    {
        [typeof(byte[])] = source => source.Bytes.ToArray(),
        [typeof(string)] = source => Encoding.UTF8.GetString(source.Bytes.Span),
    };

    public static bool IsAsset(Type type) =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IAsset<>));

    /// <summary>Any entry can be read as bytes or text; otherwise only as the type it was stored as.</summary>
    internal static bool CanRead(BundleEntry entry, Type type) =>
        type == typeof(byte[]) || type == typeof(string) || entry.Kind == type.Name;

    internal static object Decode(Type type, AssetSource source) => decoders.GetOrAdd(type, Bind)(source);

    private static Func<AssetSource, object> Bind(Type type) =>
        typeof(AssetDecoders)
            .GetMethod(nameof(DecodeAs), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type)
            .CreateDelegate<Func<AssetSource, object>>();

    private static object DecodeAs<T>(AssetSource source)
        where T : class, IAsset<T> => T.Decode(source);
}
