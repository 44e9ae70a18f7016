/*
 * Pins down what travels on the wire: the bytes of single records, the ids that name them, and the
 * frames that carry them in a stream. The encoding tests compare with fixed hex, so a renumbered
 * field fails even though writing and reading would still agree with each other. The stream tests
 * go through ReadAll, which feeds pieces to one FrameReader, parses what comes out and drops the
 * kinds of failure it knows. A failure of another kind escapes it and fails the test.
 */
using CsCheck;
using Google.Protobuf;
using protoDef;
using Veldrin.Protocol;

namespace Veldrin.Tests;

/// <summary>The bytes and ids that both peers depend on.</summary>
public sealed class ProtocolTests
{
    private static readonly Item Gold = new() { ItemID = 10001, ItemNumber = 250 };

    /// <summary>
    /// Each row pairs a record with its hex. In 08914E10FA01, 08 opens field 1 as a varint, 91 4E
    /// is 17 + 78 * 128 = 10001, 10 opens field 2, and FA 01 is 122 + 128 = 250. Other rows hold
    /// rules that are easily lost: plain defaults take no bytes, a sub-record that is set but empty
    /// is still written, so is a zero inside a oneof (2000), and a negative number takes ten bytes.
    /// </summary>
    public static TheoryData<string, IMessage> Encodings =>
        new()
        {
            { "", new MazeExit() },
            {
                "1A03312E30",
                new Login { ClientVersion = "1.0" }
            },
            {
                "0A0170120175",
                new Login { Uuid = "u", ProtoVersion = "p" }
            },
            {
                "8201020102",
                new ResLogin { RewardedChapter = { 1, 2 } }
            },
            {
                "920100B00101",
                new ResLogin { MazeChallenge = new(), AdSwitch = true }
            },
            {
                "08021203616263",
                new Error { Code = ErrCode.UnLogin, Msg = "abc" }
            },
            {
                "088708",
                new Error { Code = ErrCode.MazeClearRewarded }
            },
            { "08914E10FA01", Gold },
            {
                "080110E807",
                new CoinChange { Add = true, Change = 1000 }
            },
            {
                "088080808010",
                new ResCoinChange { Coin = 1UL << 32 }
            },
            {
                "0A00",
                new ResGetStrength { Strength = new() }
            },
            {
                "0A05080510AC02",
                new ResGetStrength
                {
                    Strength = new() { Now = 5, Next = 300 },
                }
            },
            {
                "2000",
                new ResOfflineIncome { QuickByAdTimes = 0 }
            },
            {
                "1001",
                new MazeExit { Exit = true }
            },
            {
                "12020801",
                new ResMazeEntry { CheckPoint = new() { CheckPoint = 1 } }
            },
            {
                "080310021801",
                new MazeSpecialPass
                {
                    SpecialType = 3,
                    Stage = 2,
                    Clear = true,
                }
            },
            {
                "08E9071002",
                new MazeHeroEntry { RoleId = 1001, Stage = 2 }
            },
            {
                "0A020102",
                new ResGetMazeClearReward { RewardedChapter = { 1, 2 } }
            },
            {
                "0A0408011002",
                new ResMazeGetChallenge
                {
                    Passed =
                    {
                        new MazeChallengeInfo { Chapter = 1, Difficulty = 2 },
                    },
                }
            },
            {
                "10031814",
                new DailyTaskReward { Days = 3, Activity = 20 }
            },
            {
                "1A0608914E10FA01",
                new ResEquipSynthesis { Rewards = { Gold } }
            },
            {
                "1A0608914E10FA01",
                new ResEquipDowngrade { Change = { Gold } }
            },
            {
                "22003200",
                new ResShopBuy { Info = new(), Strength = new() }
            },
            {
                "08FFFFFFFFFFFFFFFFFF01",
                new SkillInfo { SkillId = -1 }
            },
        };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void ARecordHasItsAgreedBytes(string hex, IMessage record)
    {
        Assert.Equal(hex, Convert.ToHexString(record.ToByteArray()));
        Assert.Equal(record, record.Descriptor.Parser.ParseFrom(Convert.FromHexString(hex)));
    }

    [Fact]
    public void EveryIdMapsToItsClassAndBackAndHasItsAnswer()
    {
        // Going by name rather than by number also catches two names with one number: they would
        // give one class, which cannot bear both names.
        foreach (var name in Enum.GetNames<ProtoBufType>())
        {
            var id = Enum.Parse<ProtoBufType>(name);
            // An empty body parses to a record with its fields at their defaults, so a class can
            // be made from its id alone.
            var record = ProtoBufConfigUtil.GetProtoBufByType(id, []);
            Assert.Equal((name, id), (record.GetType().Name, ProtoBufConfigUtil.GetTypeByProtoBuf(record)));
            // A request lies below 0x9000, and its answer is named Res plus its own name and
            // numbered 0x9000 higher: 0x0104 is answered by 0x9104. GetTime breaks the sum with
            // 0x9002, and HeartBeat is not held to the rule.
            if ((int)id < 0x9000 && id != ProtoBufType.HeartBeat)
                Assert.Equal(
                    id == ProtoBufType.GetTime ? 0x9002 : (int)id + 0x9000,
                    (int)Enum.Parse<ProtoBufType>($"Res{id}")
                );
        }
    }

    [Fact]
    public void WhatCannotFormAFrameIsRefusedByName()
    {
        // The cache alone is as large as a body may be, so the field's tag and length push the
        // record over the limit.
        var huge = new MazeNextCheckPoint { Cache = ByteString.CopyFrom(new byte[Frame.MaxBodySize]) };
        Assert.Contains("Item", Assert.Throws<ArgumentException>(() => Frame.Encode(Gold, 1)).Message);
        Assert.Contains(
            "257",
            Assert.Throws<ArgumentException>(() => new Frame((ProtoBufType)257, []).Parse()).Message
        );
        Assert.Throws<ArgumentException>(() => Frame.Encode(huge, 1));
    }

    /// <summary>
    /// The length 0008 counts what follows it: 2 bytes of id, 2 of body and 4 of counter. Length
    /// and id put the high byte first but the counter the low byte, so 258 = 0x0102 becomes
    /// 02010000.
    /// </summary>
    [Fact]
    public void AFrameIsLengthIdBodyAndCounter() =>
        Assert.Equal(
            "0008" + "0104" + "0801" + "02010000",
            Convert.ToHexString(Frame.Encode(new MazeEntry { Chapter = 1 }, 258))
        );

    [Fact]
    public void FramesComeOutWholeHoweverTheStreamIsCut() =>
        Gen.Select(Gen.Byte.Array[0, 6000].Array[0, 6], Gen.Int[1, 5000])
            .Sample(
                (caches, readSize) =>
                {
                    List<IMessage> sent =
                    [
                        .. caches.Select(cache => new MazeNextCheckPoint { Cache = ByteString.CopyFrom(cache) }),
                    ];
                    // SelectMany hands each record's index to Encode as the counter. Chunk ignores
                    // the borders of frames, so one read may hold half a frame or several.
                    var stream = sent.SelectMany(Frame.Encode).Chunk(readSize);
                    Assert.Equal(sent, ReadAll(stream));
                }
            );

    /// <summary>
    /// The first length announces 5 bytes, one less than id and counter need, and the second
    /// announces 0. Both must be stepped over by exactly their stated length, or the good frame
    /// behind them would be read from the wrong place.
    /// </summary>
    [Fact]
    public void AFrameThatIsTooShortIsSkippedAndTheNextIsRead() =>
        Assert.Equal(
            [new NewDay()],
            ReadAll([
                [0, 5, 1, 2, 3, 4, 5, 0, 0, .. Frame.Encode(new NewDay(), 1)],
            ])
        );

    [Fact]
    public void ADamagedStreamGivesOnlyTheDocumentedErrors()
    {
        var frame = Frame.Encode(
            new ResLogin
            {
                Items = { Gold, Gold },
                Strength = new() { Now = 5 },
                RewardedChapter = { 1 },
            },
            1
        );
        Gen.Select(Gen.Int[0, frame.Length * 3 - 1], Gen.Byte)
            .Array[1, 8]
            .Sample(
                damage =>
                {
                    byte[] stream = [.. frame, .. frame, .. frame];
                    foreach (var (at, value) in damage)
                        stream[at] = value;
                    // Nothing is compared, since damage may cost any of the frames; the test is
                    // that ReadAll returns.
                    ReadAll([stream]);
                },
                iter: 2000
            );
    }

    private static List<IMessage> ReadAll(IEnumerable<byte[]> reads)
    {
        var reader = new FrameReader();
        List<IMessage> received = [];
        foreach (var read in reads)
        {
            reader.Append(read);
            while (TakeOne()) { }
        }
        return received;

        bool TakeOne()
        {
            // TryRead and Parse share one try, because a frame can fail in either. An
            // ArgumentException is dropped only if it blames the id.
            try
            {
                if (!reader.TryRead(out var frame))
                    return false;
                received.Add(frame.Parse());
            }
            catch (Exception error)
                when (error
                        is InvalidDataException
                            or InvalidProtocolBufferException
                            or ArgumentException { ParamName: "id" }
                )
            {
                // Dropped, as a client would.
            }
            // A dropped frame also counts as progress, so the next one is tried at once. This
            // needs a reader that has moved past the bad frame before the failure, or the loop
            // above would not end.
            return true;
        }
    }
}
