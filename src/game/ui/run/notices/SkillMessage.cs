using arko;

/// <summary>Toasts that name the skills just gained. They queue, so that each can be read.</summary>
public sealed class SkillMessage : Component
{
    private const string Template = "Assets/AssetBundle/Prefabs/UI/CommonUI/SkillMessage.prefab";

    // It goes with the scene, and so does whatever still waits.
    private static SkillMessage? instance;

    /// <summary>Real seconds between two toasts, at the least.</summary>
    [Authored]
    public float spawnInterval;

    private readonly Queue<SkillMessageInfo> currentQueueMessage = [];
    private double lastSpawnTime = double.NegativeInfinity;

    public static void Push(string msg, string title)
    {
        instance = instance.IfAlive() ?? Assets.InstantiateAssets<SkillMessage>(Template);
        if (instance is null)
            MyLog.LogError("Message Prefab is null");
        else
            instance.currentQueueMessage.Enqueue(new SkillMessageInfo(msg, title));
    }

    protected override void Update()
    {
        if (Time.Real - lastSpawnTime <= spawnInterval || !currentQueueMessage.TryDequeue(out var next))
            return;
        DoPush(next);
        lastSpawnTime = Time.Real;
    }

    private void DoPush(SkillMessageInfo info)
    {
        var pool = Node.Require<SpawnPool>();
        var toast = pool.Spawn(Node.Children[0]);
        toast.SetAsLastSibling();
        toast.Require<RemindMessage>().SetMessage(info.msg, info.title);
    }

    /// <summary>What one notice shows.</summary>
    private sealed record SkillMessageInfo(string msg, string title);
}
