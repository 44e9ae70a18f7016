using System.Text.Json;

/// <summary>Records kept on this machine, one JSON file per key.</summary>
public static class DataStore
{
    private static readonly DS_Android dsImpl = new();

    public static bool IsFileExist(string key) => dsImpl.IsFileExist(key);

    public static void Write(string key, object value)
    {
        dsImpl.Write(key, JsonUtil.SerializeObject(value));
        MyLog.LogColor($"Write Json is Done key:{key} value:{value.GetType().Name}", DebugColorType.Pink);
    }

    /// <summary>Null when there is no such record, or its text is damaged.</summary>
    public static T? Read<T>(string key)
        where T : class
    {
        try
        {
            return dsImpl.Read(key) is { } text ? JsonUtil.DeserializeObject<T>(text) : null;
        }
        catch (JsonException error)
        {
            MyLog.LogError($"Json Deserialization exception:{error.Message} ({dsImpl.FileOf(key)})");
            return null;
        }
    }
}
