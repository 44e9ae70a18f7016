using Google.Protobuf;
using Veldrin.Protocol;

namespace Veldrin.Server;

/// <summary>The conversation on one connection: who is logged in, and what each of their frames is answered.</summary>
internal sealed class Session(Realm realm)
{
    /// <summary>Null until a login has succeeded. It is the account's only credential, so it is never logged.</summary>
    public string? DeviceId { get; private set; }

    /// <summary>Exactly one answer or error, followed by the pushes that the request set off.</summary>
    public List<IMessage> Answer(Frame frame)
    {
        try
        {
            return Parse(frame) switch
            {
                // Not the one received: that keeps its unknown fields, which may not fit in a frame.
                HeartBeat => [new HeartBeat()],
                Login login => [LogIn(login)],
                var request => realm.Transact(DeviceId ?? throw new Refusal(ErrCode.UnLogin), p => Serve(p, request)),
            };
        }
        catch (Refusal refusal)
        {
            return [new Error { Code = refusal.Code, Msg = $"{frame.Id} refused" }];
        }
        catch (Exception fault)
        {
            realm.Options.LogFault($"The server failed on {frame.Id}: {fault}");
            return [new Error { Code = ErrCode.UnknownError, Msg = $"{frame.Id} failed" }];
        }
    }

    /// <summary>One push for each midnight that the device has not been told of yet.</summary>
    public IEnumerable<IMessage> TakeNewDays() =>
        DeviceId is null
            ? []
            : Enumerable.Repeat(new NewDay(), realm.AnnouncedDays.TakeUntold(DeviceId, Moment.Of(realm.Clock).Date));

    private static IMessage Parse(Frame frame)
    {
        try
        {
            return frame.Parse();
        }
        catch (Exception error) when (error is ArgumentException or InvalidProtocolBufferException)
        {
            throw new Refusal(ErrCode.ParamError);
        }
    }

    private static List<IMessage> Serve(Player player, IMessage request)
    {
        var reachedBefore = AchievementRules.ReachedKinds(player);
        CalendarRules.CatchUp(player);
        var answer = Fitting(Router.Route(player, request));
        AchievementRules.PushNewlyReached(player, reachedBefore);
        return [answer, .. player.Pushes];
    }

    // Checked inside the transaction, so that nothing is kept of a request that cannot be answered.
    private static IMessage Fitting(IMessage answer) =>
        answer.CalculateSize() <= Frame.MaxBodySize
            ? answer
            : throw new InvalidOperationException($"{answer.GetType().Name} does not fit in a frame.");

    private IMessage LogIn(Login login)
    {
        Require(login.ClientVersion == GameServer.ClientVersion, ErrCode.VersionError);
        Require(login.Uuid.Length > 0);

        var (answer, today) = realm.Transact(
            login.Uuid,
            player =>
            {
                CalendarRules.CatchUp(player);
                return (Fitting(LoginRules.Describe(player)), player.Today.Date);
            }
        );
        realm.AnnouncedDays.Begin(login.Uuid, today);
        DeviceId = login.Uuid;
        return answer;
    }
}
