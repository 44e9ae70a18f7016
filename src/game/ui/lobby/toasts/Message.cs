/// <summary>Toasts.</summary>
public static class Message
{
    // TODO: show it
    public static void Push(string text) => MyLog.Log(text);
}
