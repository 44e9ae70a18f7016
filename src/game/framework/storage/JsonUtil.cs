/*
 * Turns objects into JSON text and back with one shared set of options, for DataStore's records
 * and for JSON read from assets, resources or plain files. Asset and resource readers go through
 * Parse, which treats a missing text as an error.
 */
using System.Text.Json;
using arko;

/// <summary>Compact JSON with public fields. Empty text reads as null; malformed text throws.</summary>
public static class JsonUtil
{
    /// <summary>
    /// Fields must be included because records such as UserUniqueID hold their data in public
    /// fields, which the serializer skips by default.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string SerializeObject(object? value) => JsonSerializer.Serialize(value, Options);

    public static T? DeserializeObject<T>(string text) =>
        string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Options);

    public static void WriteJsonToFile(string path, object? value) => IOTool.WriteFile(path, SerializeObject(value));

    public static Dictionary<string, string>? ReadJsonFileToDictionary(string assetPath) =>
        ReadJsonFileToDeserializeObject<Dictionary<string, string>>(assetPath);

    public static T? ReadJsonFileToDeserializeObject<T>(string assetPath) =>
        Parse<T>(Assets.LoadAsset<string>(assetPath), assetPath);

    public static T? ReadResourcesJsonFileToDeserializeObject<T>(string resourcePath) =>
        Parse<T>(Resources.Load<string>(resourcePath), resourcePath);

    public static T? Editor_ReadJsonFileByPath<T>(string path)
    {
        // A missing file is logged and gives the default, whereas a missing asset throws in Parse.
        if (File.Exists(path))
            return DeserializeObject<T>(File.ReadAllText(path));
        MyLog.LogError("读取的json文件不存在 path:" + path);
        return default;
    }

    private static T? Parse<T>(string? text, string path)
    {
        // Empty text is logged and then reads as the default; only null, meaning nothing was
        // loaded, throws.
        if (text is "")
            MyLog.LogError("json串为空 请检查 jsonPath:" + path);
        return DeserializeObject<T>(text ?? throw new FileNotFoundException($"There is no asset {path}."));
    }
}
