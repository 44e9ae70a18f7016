/// <summary>The mailbox. It is local: the server sends no mail, and nothing can be taken from it.</summary>
public sealed class UIMailController : BaseController<UIMailController>
{
    public UIMail? view;
    public UIMailModel model = null!;

    public void Init() => model = new UIMailModel();
}

/// <summary>Ten fixed mails.</summary>
public sealed class UIMailModel : BaseModel
{
    private const int MailCount = 10;
    private const int GoldInEach = 66;

    public readonly List<MailData> mailDataList =
    [
        .. Enumerable
            .Range(0, MailCount)
            .Select(_ => new MailData("^_^", "^_^~~~~", [ItemData.Of(ConstDefine.Coin, GoldInEach)])),
    ];

    /// <summary>A mail and what is attached to it.</summary>
    public sealed record MailData(string titleStr, string contentStr, List<ItemData> rewards);
}
