using Google.Protobuf;

namespace Veldrin.Server;

/// <summary>One account for the length of one request, with all that a rule needs to judge it.</summary>
internal sealed class Player
{
    public Player(Account account, TableConfig tables, Moment now, Random random)
    {
        (Account, Tables, Now, Random) = (account, tables, now, random);
        Items = new Ledger(this);
    }

    public Account Account { get; }
    public TableConfig Tables { get; }
    public Moment Now { get; }
    public Random Random { get; }
    public Ledger Items { get; }

    /// <summary>Sent after the answer, unless the request is refused.</summary>
    public List<IMessage> Pushes { get; } = [];

    public DayRecord Today => Account.Today;

    public bool HasCleared(int chapter) => Account.UnlockedChapter > chapter;

    public GeneralDefine Settings(GeneralType type) => Row(Tables.GetGeneralByGeneral_Type(type));
}
