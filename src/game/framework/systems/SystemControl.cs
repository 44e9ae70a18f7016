/// <summary>The game's long-lived systems, made once at start-up and found by their type.</summary>
public static class SystemControl
{
    private static readonly Dictionary<Type, object> _dictionarySys = [];

    public static void SystemInit()
    {
        MyLog.LogColor("system init ", DebugColorType.Yellow);
        _dictionarySys.Clear();
        CreateSystem();
    }

    public static void CreateSystem()
    {
        MyLog.LogWarning($"TSystemDefine.ListSystemsDesc 数量 {TSystemDefine.ListSystemsDesc.Count}");
        foreach (var name in TSystemDefine.ListSystemsDesc)
        {
            if (!TSystemDefine.Constructors.TryGetValue(name, out var known))
                MyLog.LogError("尝试创建System失败 " + name);
            else if (_dictionarySys.ContainsKey(known.Type))
                MyLog.LogError("请勿实例化多份System " + name);
            else if (known.Create() is not { } system)
                MyLog.LogError("create system error " + name);
            else
            {
                MyLog.LogColor("system init class name:" + known.Type.Name, DebugColorType.Yellow);
                _dictionarySys[known.Type] = system;
            }
        }
    }

    /// <summary>Null only before start-up has made the systems.</summary>
    public static T Get<T>()
        where T : class => (_dictionarySys.GetValueOrDefault(typeof(T)) as T)!;
}

/// <summary>The systems in order of creation: a later one's constructor may use an earlier one.</summary>
public static class TSystemDefine
{
    public static readonly IReadOnlyList<string> ListSystemsDesc =
    [
        nameof(PlayerSystem),
        nameof(PropertySystem),
        nameof(HeroPropertySystem),
        nameof(AdInStageInfoSystem),
        nameof(AdsSystem),
    ];

    /// <summary>Every system that a name of the list can stand for, and how to make it.</summary>
    internal static readonly Dictionary<string, (Type Type, Func<object?> Create)> Constructors = new()
    {
        [nameof(PlayerSystem)] = (typeof(PlayerSystem), static () => new PlayerSystem()),
        [nameof(PropertySystem)] = (typeof(PropertySystem), static () => new PropertySystem()),
        [nameof(HeroPropertySystem)] = (typeof(HeroPropertySystem), static () => new HeroPropertySystem()),
        [nameof(AdInStageInfoSystem)] = (typeof(AdInStageInfoSystem), static () => new AdInStageInfoSystem()),
        [nameof(AdsSystem)] = (typeof(AdsSystem), static () => new AdsSystem()),
    };
}
