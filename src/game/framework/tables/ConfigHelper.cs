/// <summary>Holds the game's one set of design tables.</summary>
public static class ConfigHelper
{
    public static TableConfig tableConfig
    {
        get => field ?? throw new InvalidOperationException("The design tables are not loaded yet");
        private set;
    }

    /// <exception cref="InvalidDataException">The file is missing or damaged; the game cannot start without it.</exception>
    public static void Init()
    {
        var reader = new TableDataReader(
            arko.Assets.LoadAsset<byte[]>(ConstDefine.ConfigDefinePath)
                ?? throw new InvalidDataException($"{ConstDefine.ConfigDefinePath} is missing or damaged")
        );
        var header = reader.ReadHeader();
        if (header != HeaderCheckResult.Valid)
        {
            MyLog.LogError("combine file crack!");
            throw new InvalidDataException($"{ConstDefine.ConfigDefinePath} is damaged: {header}");
        }
        tableConfig = TableConfig.Deserialize(reader);
        MyLog.LogColor("配置读取完成", DebugColorType.Yellow);
    }
}
