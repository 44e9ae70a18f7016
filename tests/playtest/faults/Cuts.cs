using System.Reflection;
using System.Text.Json;
using Google.Protobuf;
using protoDef;

namespace Veldrin.Playtest;

/// <summary>Cuts the connection at each kind of request: once before it is served, and once before it is answered.</summary>
internal sealed partial class Cuts(Driver driver)
{
    private const float AftermathSeconds = 1;

    /// <summary>The client has senders for these, but nothing calls them and the server refuses them.</summary>
    private static readonly ProtoBufType[] Unserved = [ProtoBufType.GetItems, ProtoBufType.GetTalents];

    private readonly Monkey monkey = new(driver, new Tally([]), driver.Options.Seed) { ChecksAgreement = false };

    private string Saved => JsonSerializer.Serialize(driver.Account);

    public string CutEveryKind()
    {
        driver.StartToLobby(AllCleared, Wealth.Grant);
        var (start, requests) = (driver.Account, Requests);
        var senders = typeof(NetWorkRequest).GetMethods(BindingFlags.Public | BindingFlags.Static).Length;
        Expect(requests.DistinctBy(request => request.Kind).Count() == senders, "a case for every sender");
        foreach (var request in requests)
        foreach (var served in (bool[])[false, true])
        {
            try
            {
                Cut(request, served);
            }
            catch (PlaytestFailure failure)
            {
                throw new PlaytestFailure($"{request.Kind}, cut {(served ? "after" : "before")}: {failure.Message}");
            }
            driver.Server.SaveAccount(GetDeviceInfo.UUID, start);
        }
        Agreement.Check(driver);
        return $"cuts: before and after each of {senders} kinds of request";
    }

    private void Cut(Request request, bool served)
    {
        request.Arrange?.Invoke();
        var before = Saved;
        (string Account, IMessage? Answer)? cut = null;
        driver.LineHolds = (frame, answer) =>
        {
            if (cut is not null || frame.Id != request.Kind || answer is not null != served)
                return true;
            cut = (Saved, answer);
            return false;
        };
        request.Send();
        driver.WaitUntil(() => cut is not null);
        driver.StepSeconds(AftermathSeconds);

        Expect(NetWorkMgr.Instance is { IsConnected: true, IsReConnect: false }, "a new login");
        Expect(Find("UILoadingView") is null, "input not to be blocked");
        Expect(cut!.Value.Answer is not Error || Unserved.Contains(request.Kind), $"no refusal: {cut.Value.Answer}");
        Expect(Saved == (served ? cut.Value.Account : before), served ? "it to count once" : "it not to count");
        Expect((Find("UIContinueGame") is null) == (driver.Account.Run is null), "an offer to resume an open run");
        monkey.GoHome();
    }

    /// <param name="Arrange">Sees to it that the server will grant the request.</param>
    private sealed record Request(ProtoBufType Kind, Action Send, Action? Arrange = null);
}
