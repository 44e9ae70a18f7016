namespace Veldrin.Server;

/// <summary>Gold picked up or spent inside a run, which the server takes on the client's word.</summary>
internal static class CoinRules
{
    public static ResCoinChange Change(Player player, CoinChange request)
    {
        // The client counts in 32 signed bits: anything larger is a negative count, widened.
        Require(request.Change <= int.MaxValue);

        // Gold is picked up only in a run, and the client tells of it before the run's end.
        var account = player.Account;
        if (request.Add)
        {
            Require(
                account.Run is not null || account.SpecialRun is not null || account.ChallengeRun is not null,
                ErrCode.MazeNotStart
            );
            player.Items.Give(new Amount(ConstDefine.Coin, request.Change));
        }
        else
            player.Items.Pay(ConstDefine.Coin, request.Change);
        return new ResCoinChange { Coin = player.Items[ConstDefine.Coin] };
    }
}
