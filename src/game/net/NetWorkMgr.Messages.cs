using Google.Protobuf;
using protoDef;
using Veldrin.Protocol;

// The server answers requests in order, each with its answer or one error. That is how an error finds its request.
public sealed partial class NetWorkMgr
{
    private const int AnswerOffset = 0x9000;

    private readonly List<ProtoBufType> awaited = [];
    private readonly List<(IMessage Request, bool ShowsLoading)> held = [];
    private int session;

    /// <summary>Writes a request. While the connection is down it is dropped, unless it carries what a run earned.</summary>
    /// <param name="isShowLoading">Blocks input until the answer's handler closes the loading view.</param>
    public void SendToServer(IMessage message, bool isShowLoading)
    {
        if (!IsConnected)
        {
            HoldIfVital(message, isShowLoading);
            return;
        }
        session++;
        if (message.CalculateSize() > Frame.MaxBodySize)
        {
            MyLog.LogError("包体长度大于最大值");
            NetWorkRespond.OnUnanswered(ProtoBufConfigUtil.GetTypeByProtoBuf(message));
            return;
        }
        if (!Link!.TryWrite(Frame.Encode(message, session)))
        {
            HoldIfVital(message, isShowLoading);
            return;
        }
        if (message is not HeartBeat)
            awaited.Add(ProtoBufConfigUtil.GetTypeByProtoBuf(message));
        if (isShowLoading)
            ShowLoadingView();
    }

    /// <summary>After a login: sends what a run could not send while the connection was down.</summary>
    public void SendHeldRequests()
    {
        var requests = held.ToArray();
        held.Clear();
        foreach (var (request, showsLoading) in requests)
            SendToServer(request, showsLoading);
    }

    // What is held carries a result that the player has already earned: the gold of a run, a cleared stage, the end of a
    // run and a first clear's reward. A request that would start something is lost, so that a press made while the
    // connection was down does nothing at some later login.
    private void HoldIfVital(IMessage message, bool showsLoading)
    {
        if (
            message
            is CoinChange
                or MazeNextCheckPoint
                or MazeExit
                or MazeSpecialPass
                or MazeHeroExit
                or MazeChallengeExit
                or MazeClearReward
        )
            held.Add((message, showsLoading));
        else
            NetWorkRespond.OnUnanswered(ProtoBufConfigUtil.GetTypeByProtoBuf(message));
    }

    private void ShowLoadingView()
    {
        if (IsCanLoading)
            UIManager.Instance.ShowUIForms<UILoadingView>();
    }

    private void Dispatch(Frame frame)
    {
        var request = TakeRequestAnsweredBy(frame.Id);
        var failed = frame.Id == ProtoBufType.Error;
        try
        {
            EventCenter.Broadcast<object>((ushort)frame.Id, frame.Parse());
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            NetWorkRespond.ReceiveMsg();
            failed = true;
        }
        if (failed && request is { } id)
            NetWorkRespond.OnUnanswered(id);
    }

    private ProtoBufType? TakeRequestAnsweredBy(ProtoBufType answer)
    {
        var place = answer == ProtoBufType.Error ? 0 : awaited.IndexOf(answer - AnswerOffset);
        if (place < 0 || place >= awaited.Count)
            return null;
        var request = awaited[place];
        awaited.RemoveRange(0, place + 1);
        return request;
    }

    // The server may or may not have acted on these, so none is sent again.
    private void AbandonAwaited()
    {
        var requests = awaited.ToArray();
        awaited.Clear();
        foreach (var request in requests)
            Log.Guard(NetWorkRespond.OnUnanswered, request);
    }
}
