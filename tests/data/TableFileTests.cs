/*
 * Pins down the binary table format from both sides: TableDataWriter must give exact bytes, and
 * TableConfig.Load must accept or refuse bodies spelled out in hex. Encode gives a bare body,
 * WithHeader puts a header with a checksum before it, and Load wants both, so the helpers at the
 * end wrap each hex body first. Other tests cover the header, the checksum and lookups by key. The
 * last two use whole tables, once filled by reflection and once damaged at random, to cover
 * columns and faults that no one listed by hand.
 */
using CsCheck;

namespace Veldrin.Tests;

/// <summary>The bytes of the table file, sound and damaged.</summary>
public sealed class TableFileTests
{
    /// <summary>
    /// One encoded Ad row with AdType Stamina and AdTimes 5, including the row's own end tag. The
    /// tables around it need a further end tag, which tests append where it matters.
    /// </summary>
    private const string AdRow = "01000A00 14000000 00000800 01000000 01000100 05000000 FFFFFFFF";

    [Fact]
    public void WritesTheDocumentedBytes()
    {
        // The braces after Ad add to the list that the new TableConfig already holds; they do not
        // assign a new one.
        var tables = new TableConfig
        {
            Ad =
            {
                new AdDefine { AdType = AdType.Stamina, AdTimes = 5 },
            },
        };
        Assert.Equal(Hex(AdRow + "FFFFFFFF"), TableDataWriter.Encode(tables));
        // The bytes follow the format's order and not the initializer's: the 9 of Max comes before
        // the 3 of Min.
        Assert.Equal(
            Hex("00000100 07000000 01000200 0900000000000000 02000200 0300000000000000 FFFFFFFF"),
            TableDataWriter.Encode(
                new RangeItem
                {
                    ItemID = 7,
                    Min = 3,
                    Max = 9,
                }
            )
        );
        // The MD5 of no bytes.
        Assert.True(TableDataWriter.WithHeader([]).AsSpan().EndsWith("d41d8cd98f00b204e9800998ecf8427e"u8));
    }

    [Theory]
    [InlineData(AdRow)]
    [InlineData("01000A00 10000000 01000100 05000000 00000800 01000000")] // any order, no end tag
    [InlineData(AdRow + "010203")] // too little left for a tag
    [InlineData(AdRow + "FFFFFFFF" + AdRow)] // nothing is read after the end tag
    [InlineData("3D000A00 02000000 AAAA" + AdRow)] // an unknown table
    [InlineData("01000A00 18000000 00000800 01000000 01000100 09000000 01000100 05000000")] // the later value wins
    [InlineData("01000A00 1D000000 00000800 01000000 01000100 05000000 01000300 09000000 09000700 01")] // other tags
    public void ReadsEveryFormOfARow(string body)
    {
        // Whatever the form, exactly one row must come out, and the lookup must return that same
        // object and no copy.
        var tables = Load(body);
        Assert.Same(Assert.Single(tables.Ad), tables.GetAdByAdType(AdType.Stamina));
        Assert.Equal(5, tables.Ad[0].AdTimes);
    }

    [Fact]
    public void TakesOddValuesAsTheyCome()
    {
        // An undefined enum value is kept as its number, a leading byte order mark stays in the
        // string, an invalid UTF-8 byte becomes U+FFFD, and a bool byte of 2 reads as true.
        var sound = Load("02000A00 19000000 01000800 63000000 02000600 04000000 EFBBBFFF 04000700 02").AudioConfig[0];
        Assert.Equal(((AudioType)99, "\uFEFF\uFFFD", true), (sound.soundType, sound.formName, sound.isPreLoad));
    }

    /// <summary>
    /// A repeated key refuses the whole file, as the last case shows, whereas a repeated value
    /// within one row merely replaces the earlier one.
    /// </summary>
    [Theory]
    [InlineData("01000A00 FFFFFF7F", "Out of struct bound")]
    [InlineData("01000A00 F8FFFFFF", "Out of struct bound")]
    [InlineData("01000A00 06000000 01000100 0500 0000", "Out of struct bound")]
    [InlineData("00000600 F8FFFFFF", "Out of struct bound")]
    [InlineData("00000B00 00000000", "Unknown type code 11")]
    [InlineData(AdRow + AdRow, "Table Ad has two rows with AdType Stamina")]
    public void RefusesABadBody(string body, string message) =>
        Assert.StartsWith(message, Assert.Throws<InvalidDataException>(() => Load(body)).Message);

    [Theory]
    [InlineData(5, false, HeaderCheckResult.WrongMarker)]
    [InlineData(6, false, HeaderCheckResult.WrongVersion)]
    [InlineData(20, false, HeaderCheckResult.Valid)]
    [InlineData(20, true, HeaderCheckResult.WrongBuildID)]
    [InlineData(90, true, HeaderCheckResult.WrongChecksum)]
    public void TheHeaderNoticesAChangedByte(int position, bool expectBuild, HeaderCheckResult result)
    {
        byte[] file = TableDataWriter.WithHeader(Hex(AdRow));
        // Flipping one bit guarantees a changed byte. Byte 20 belongs to the build ID, which is
        // compared only if the caller passes one, so the same damage is Valid with null and
        // WrongBuildID otherwise.
        file[position] ^= 1;
        Assert.Equal(result, new TableDataReader(file).ReadHeader(expectBuild ? TableConfig.GetBuildID() : null));
    }

    [Fact]
    public void TheChecksumIsTheLowerCaseMD5Digest()
    {
        // Lengths around the block and the padding's edges, and one of several blocks.
        Gen.Byte.Array[0, 300]
            .Sample(body =>
                TableFileHeader.Checksum(body)
                == Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(body))
            );
        foreach (int length in (int[])[0, 1, 55, 56, 57, 63, 64, 65, 119, 120, 128, 4099])
        {
            // The cast keeps the low eight bits, so i = 37 gives 259 and is stored as 3.
            byte[] body = [.. Enumerable.Range(0, length).Select(i => (byte)(i * 7))];
            Assert.Equal(
                Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(body)),
                TableFileHeader.Checksum(body)
            );
        }
    }

    [Fact]
    public void AMissedLookupIsReportedUnlessItHasAFallback()
    {
        var tables = Load(AdRow);
        List<string> reports = [];
        tables.TableLogger += reports.Add;

        // The table has no Store row, so the fallback comes back. The exact list of reports below
        // proves that this miss was silent.
        Assert.Same(tables.Ad[0], tables.GetAdByAdType(AdType.Store, tables.Ad[0]));
        Assert.Null(tables.GetNPCByID(NPCType.Trader));
        Assert.Equal(["GetNPCByID failed, ID: Trader"], reports);
    }

    [Fact]
    public void EveryKindOfKeyFindsItsOwnRow()
    {
        var tables = TableConfig.Load(Resources.Load<byte[]>(ConstDefine.ConfigDefinePath)!);
        Assert.All(tables.Item, row => Assert.Same(row, tables.GetItemById(row.Id)));
        Assert.All(tables.SignInConfig, row => Assert.Same(row, tables.GetSignInConfigByDay(row.Day)));
        Assert.All(tables.General, row => Assert.Same(row, tables.GetGeneralByGeneral_Type(row.General_Type)));
        Assert.All(tables.UIStoreData, row => Assert.Same(row, tables.GetUIStoreDataBySubStoreName(row.SubStoreName)));
        // Absent keys, numeric or text, give null and do not throw.
        Assert.Null(tables.GetSignInConfigByDay(uint.MaxValue));
        Assert.Null(tables.GetUIStoreDataBySubStoreName(tables.UIStoreData[0].SubStoreName.ToUpperInvariant() + "?"));
    }

    [Fact]
    public void EveryColumnOfEveryTableSurvivesWritingAndReading()
    {
        // Counting up gives the numbers, strings and enum values different contents, so two
        // swapped columns cannot compare equal by chance. Any bool comes out true.
        int counter = 0;
        var tables = (TableConfig)Filled(typeof(TableConfig));
        Assert.Equivalent(tables, TableConfig.Load(TableDataWriter.Write(tables)), strict: true);

        object Filled(Type type)
        {
            // Recurses into nested records and rows, so a record type that contained itself would
            // never finish.
            var layout = RecordLayout.Of(type);
            object record = layout.Create();
            // List fields come round a second time, so that each list is written with two elements
            // and not just one.
            foreach (var field in layout.Fields.Concat(layout.Fields.Where(field => field.IsList)))
                field.Put(record, Fresh(field));
            return record;
        }

        object Fresh(RecordField field) =>
            field.Code switch
            {
                FieldTypeCode.Struct or FieldTypeCode.Row => Filled(field.ValueType),
                FieldTypeCode.Enum => Enum.ToObject(field.ValueType, ++counter),
                _ => Convert.ChangeType(++counter, field.ValueType),
            };
    }

    [Fact]
    public void ADamagedFileLoadsOrFailsCleanly()
    {
        byte[] body = TableDataWriter.Encode(TableConfig.Load(Resources.Load<byte[]>(ConstDefine.ConfigDefinePath)!));
        // With no changes drawn, the body is cut to the drawn length; otherwise it keeps its
        // length and up to eight bytes are overwritten. The remainder brings any position into
        // range: 2500 in a body of 1000 bytes hits byte 500.
        Gen.Select(Gen.Int[1, body.Length], Gen.Select(Gen.UInt.Uniform, Gen.Byte).Array[0, 8])
            .Sample(
                (length, changes) =>
                {
                    // Both branches make a new array, because the original body is shared by all
                    // samples.
                    byte[] damaged = changes.Length == 0 ? body[..length] : [.. body];
                    foreach (var (position, value) in changes)
                        damaged[position % damaged.Length] = value;
                    // Under a fresh checksum, so that the damage reaches the reader.
                    var error = Record.Exception(() => TableConfig.Load(TableDataWriter.WithHeader(damaged)));
                    // Damage may go unnoticed or raise InvalidDataException; any other exception
                    // fails the sample.
                    return error is null or InvalidDataException;
                },
                iter: 500
            );
    }

    /// <summary>
    /// Only spaces are removed, so any other separator or an odd number of digits throws.
    /// </summary>
    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    private static TableConfig Load(string body) => TableConfig.Load(TableDataWriter.WithHeader(Hex(body)));
}
