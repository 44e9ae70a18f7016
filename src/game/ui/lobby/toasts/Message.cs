using arko;

/// <summary>Toasts: short lines over everything, which fade by themselves. They overlap rather than queue.</summary>
public static class Message
{
    public const string RemindMessagePrefabPath = "Assets/AssetBundle/Prefabs/UI/CommonUI/RemindMessage.prefab";

    private static readonly Lazy<SpawnPool?> _pool = new(LoadPool);

    /// <param name="text">Shown as it is, so already in the player's language.</param>
    public static void Push(string text)
    {
        AudioManager.Instance.PlayShortSound("Tips");
        if (_pool.Value is { } pool)
            pool.Spawn(pool.Node.Children[0]).Require<RemindMessage>().SetMessage(text);
    }

    private static SpawnPool? LoadPool()
    {
        var pool = Assets.InstantiateAssets<SpawnPool>(RemindMessagePrefabPath);
        if (pool is null)
            MyLog.LogError("Message Prefab is null");
        return pool;
    }
}
