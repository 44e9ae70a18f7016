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
            if (Type.GetType(name) is not { } type)
                MyLog.LogError("尝试创建System失败 " + name);
            else if (_dictionarySys.ContainsKey(type))
                MyLog.LogError("请勿实例化多份System " + name);
            else if (Activator.CreateInstance(type) is not { } system)
                MyLog.LogError("create system error " + name);
            else
            {
                MyLog.LogColor("system init class name:" + type.Name, DebugColorType.Yellow);
                _dictionarySys[type] = system;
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
}
