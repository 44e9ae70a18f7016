namespace Veldrin.Server;

/// <summary>Gold picked up or spent inside a run, which the server takes on the client's word.</summary>
internal static class CoinRules
{
    public static ResCoinChange Change(Player player, CoinChange request)
    {
        // The client counts in 32 signed bits: anything larger is a negative count, widened.
        Require(request.Change <= int.MaxValue);
        if (request.Add)
            player.Items.Give(new Amount(ConstDefine.Coin, request.Change));
        else
            player.Items.Pay(ConstDefine.Coin, request.Change);
        return new ResCoinChange { Coin = player.Items[ConstDefine.Coin] };
    }
}
