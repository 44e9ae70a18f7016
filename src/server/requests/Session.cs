using System.Text;
using Google.Protobuf;
using Veldrin.Protocol;

namespace Veldrin.Server;

/// <summary>The conversation on one connection: who is logged in, and what each of their frames is answered.</summary>
internal sealed class Session(Realm realm)
{
    // Longer than any that the client makes.
    private const int MostIdentifierBytes = 64;

    /// <summary>Null until a login has succeeded. It is the account's only credential, so it is never logged.</summary>
    public string? DeviceId { get; private set; }

    /// <summary>Whether the newest login of its account is this one.</summary>
    public bool HoldsAccount => DeviceId is { } device && realm.IsHeldBy(device, this);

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
                var request => Serve(DeviceId ?? throw new Refusal(ErrCode.UnLogin), request),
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
        DeviceId is not { } device || !HoldsAccount
            ? []
            : Enumerable.Repeat(new NewDay(), realm.AnnouncedDays.TakeUntold(device, Moment.Of(realm.Clock).Date));

    /// <summary>The connection is gone: a login of its account elsewhere no longer needs to evict it.</summary>
    public void Leave()
    {
        if (DeviceId is { } device)
            realm.Release(device, this);
    }

    // Whatever comes before a login, but a login, is told to log in first: only that makes the client do so.
    private IMessage Parse(Frame frame)
    {
        try
        {
            return frame.Parse();
        }
        catch (Exception error) when (error is ArgumentException or InvalidProtocolBufferException)
        {
            throw new Refusal(
                DeviceId is null && frame.Id != ProtoBufType.Login ? ErrCode.UnLogin : ErrCode.ParamError
            );
        }
    }

    private List<IMessage> Serve(string deviceId, IMessage request) =>
        realm.Transact(
            deviceId,
            player =>
            {
                // Decided inside the transaction, where no login can come between the check and the commit.
                Require(realm.IsHeldBy(deviceId, this), ErrCode.MultipleLogin);
                var reachedBefore = AchievementRules.ReachedKinds(player);
                CalendarRules.CatchUp(player);
                var answer = Fitting(Router.Route(player, request));
                AchievementRules.PushNewlyReached(player, reachedBefore);
                return (List<IMessage>)[answer, .. player.Pushes];
            }
        );

    // Checked inside the transaction, so that nothing is kept of a request that cannot be answered.
    private static IMessage Fitting(IMessage answer) =>
        answer.CalculateSize() <= Frame.MaxBodySize
            ? answer
            : throw new InvalidOperationException($"{answer.GetType().Name} does not fit in a frame.");

    private IMessage LogIn(Login login)
    {
        Require(login.ClientVersion == GameServer.ClientVersion, ErrCode.VersionError);
        Require(login.Uuid.Length > 0 && Encoding.UTF8.GetByteCount(login.Uuid) <= MostIdentifierBytes);

        var (answer, today) = realm.Transact(
            login.Uuid,
            player =>
            {
                CalendarRules.CatchUp(player);
                return (Fitting(LoginRules.Describe(player)), player.Today.Date);
            },
            committed: () =>
            {
                // From here on the account's requests are this connection's alone.
                if (DeviceId is { } before && before != login.Uuid)
                    realm.Release(before, this);
                realm.Hold(login.Uuid, this);
                DeviceId = login.Uuid;
            }
        );
        realm.AnnouncedDays.Begin(login.Uuid, today);
        return answer;
    }
}
