/// <summary>Knows who may play, and for how long. Each question is answered on a later frame, on the main thread.</summary>
public interface IRealNameService
{
    void judgeUserStatus(IRealNameListener listener);
    void judgeUserIdentification(IRealNameListener listener, string name, string identityCard);
}

/// <summary>Takes the answers of the real-name service, each a JSON text.</summary>
public interface IRealNameListener
{
    void didReceiveDeviceAntiAddictionState(string json);
    void didReceiveIDCardState(string json);
    void interfaceFailure(string json);
}

/// <summary>Stands in for the real-name service. It never looks at what was typed.</summary>
public sealed class EveryoneIsAdult : IRealNameService
{
    public void judgeUserStatus(IRealNameListener listener) =>
        MainThreadCall.SafeCallback(listener.didReceiveDeviceAntiAddictionState, """{"status":2}""");

    public void judgeUserIdentification(IRealNameListener listener, string name, string identityCard) =>
        MainThreadCall.SafeCallback(listener.didReceiveIDCardState, """{"result":0}""");
}
