using Google.Protobuf;
using Veldrin.Protocol;

namespace Veldrin.Server;

/// <summary>The conversation on one connection: who is logged in, and which day they were last told of.</summary>
internal sealed class Session(Realm realm)
{
    // Each push takes a day off the client's cards; no card runs longer than this.
    private const int MostDaysAnnounced = 31;

    private DateOnly announcedDay;

    /// <summary>Null until a login has succeeded. It is the account's only credential, so it is never logged.</summary>
    public string? DeviceId { get; private set; }

    /// <summary>Exactly one answer or error, followed by the pushes that the request set off.</summary>
    public List<IMessage> Answer(Frame frame)
    {
        try
        {
            return Parse(frame) switch
            {
                HeartBeat beat => [beat],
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

    /// <summary>One push for each midnight that has passed since the last call.</summary>
    public IEnumerable<IMessage> TakeNewDays()
    {
        var today = Moment.Of(realm.Clock).Date;
        if (DeviceId is null || today <= announcedDay)
            return [];

        var days = Math.Min(today.DayNumber - announcedDay.DayNumber, MostDaysAnnounced);
        announcedDay = today;
        return Enumerable.Repeat(new NewDay(), days);
    }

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

        (var answer, announcedDay) = realm.Transact(
            login.Uuid,
            player =>
            {
                CalendarRules.CatchUp(player);
                return (Fitting(LoginRules.Describe(player)), player.Today.Date);
            }
        );
        DeviceId = login.Uuid;
        return answer;
    }
}
