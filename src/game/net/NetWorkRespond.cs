/// <summary>Applies the server's answers and pushes.</summary>
public sealed partial class NetWorkRespond : MonoSingleton<NetWorkRespond>
{
    // TODO: the handlers
    public PlayerData? CachePlayerData { get; set; }
}
