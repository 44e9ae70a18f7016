/// <summary>A modal box with two buttons. It is built in, so it works before any bundle or window does.</summary>
public sealed class MessageBox : IWaitable
{
    private static readonly List<MessageBox> _showed = [];
    private static readonly List<MessageBox> _hidden = [];

    private readonly Node gameObject = Node.Instantiate(Resources.Load<Node>(nameof(MessageBox))!);

    private MessageBox(string title)
    {
        gameObject.Name = title;
        Part<Button>("Buttons/Ok").Clicked += OnClickOk;
        Part<Button>("Buttons/No").Clicked += OnClickNo;
    }

    /// <summary>The button that closed the box.</summary>
    public enum EventId
    {
        Ok,
        No,
    }

    public bool isOk { get; private set; }

    /// <summary>Runs once, with the answer.</summary>
    public Action<EventId>? onComplete { get; set; }

    /// <summary>Answered or closed.</summary>
    public bool IsDone => !_showed.Contains(this);

    public static MessageBox Show(string title, string content, string ok, string no)
    {
        var box = _hidden.FirstOrDefault() ?? new MessageBox(title);
        _hidden.Remove(box);
        _showed.Add(box);
        box.Part<Label>("TitleBg/Title").Text = title;
        box.Part<Label>("Content/Text").Text = content;
        box.Part<Label>("Buttons/Ok/Text").Text = ok;
        box.Part<Label>("Buttons/No/Text").Text = no;
        box.isOk = box.gameObject.Active = true;
        return box;
    }

    /// <summary>A reminder whose other button is Quit.</summary>
    public static MessageBox Ask(string content, string okPhrase) =>
        Show(Localization.Get("Update/Remind"), content, Localization.Get(okPhrase), Localization.Get("Update/Quit"));

    /// <summary>Hides every box, and answers none.</summary>
    public static void CloseAll() => Array.ForEach(_showed.ToArray(), static box => box.Close());

    public static void Dispose()
    {
        CloseAll();
        _hidden.ForEach(static box => box.gameObject.Destroy());
        _hidden.Clear();
    }

    public void OnClickOk() => Answer(EventId.Ok);

    public void OnClickNo() => Answer(EventId.No);

    /// <summary>Hides the box without an answer.</summary>
    public void Close()
    {
        gameObject.Active = false;
        onComplete = null;
        if (_showed.Remove(this))
            _hidden.Add(this);
    }

    private void Answer(EventId id)
    {
        var complete = onComplete;
        Close();
        isOk = id == EventId.Ok;
        complete?.Invoke(id);
    }

    private T Part<T>(string path)
        where T : Component => gameObject.Child($"Panel/{path}")!.Require<T>();
}
