/// <summary>The real-name service's answer about the user.</summary>
public sealed class AntiAddictionState
{
    public UserStatus? status;
    public List<Instructions?>? instructions;

    /// <summary>What the service knows of the player.</summary>
    public enum UserStatus
    {
        AskAgain,
        NotVerified,
        Adult,
        Minor,
    }
}

/// <summary>One rule for a minor. Times are Unix seconds.</summary>
public sealed class Instructions
{
    public Kind type;
    public string? title;
    public string? msg;
    public string? url;
    public int login_time;
    public int logout_time;

    /// <summary>How an instruction limits play.</summary>
    public enum Kind
    {
        PlayWindow = 1,
        NoPlay = 2,
    }
}

/// <summary>The real-name service's answer to the form.</summary>
public sealed class DidReceiveIDCardState
{
    public const int Accepted = 0;

    public int? result;
    public string? msg;
}
