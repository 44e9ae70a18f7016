/*
 * Plays random sequences of requests against one server and checks that it stays consistent.
 * Generators are built from the protobuf descriptors of the request types, so fields are filled by
 * reflection and not by hand-written cases. A sequence starts from a saved account, sends its
 * requests through the base class's Exchange, which checks answers and refusals, and ends with a
 * restart whose login answer goes to AssertSound. The host, client and clock are shared by all
 * samples, which is why they run on a single thread.
 */
using System.Collections;
using CsCheck;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using protoDef;

namespace Veldrin.Tests;

/// <summary>
/// Requests of every kind with plausible and absurd arguments, between jumps of the clock and restarts.
/// </summary>
public sealed class RandomRequestTests : ServerTest
{
    /// <summary>
    /// Weights add up to 13: twelve draws in thirteen are small enough to hit real indexes and
    /// counts, and one is a negative or huge value that tests range checks and narrowing casts.
    /// </summary>
    private static readonly Gen<long> Numbers = Gen.Frequency(
        (8, Gen.Long[0, 2]),
        (4, Gen.Long[0, 12]),
        (1, Gen.OneOf<long>(-1, int.MinValue, int.MaxValue, uint.MaxValue, long.MaxValue))
    );

    /// <summary>
    /// Request types are equally likely. About one step in 31 moves the clock, by up to 25 hours
    /// back or 50 hours forward, so a sequence of 150 has around five jumps and can cross day
    /// changes both ways.
    /// </summary>
    private static readonly Gen<Step> Steps = Gen.Select(
        Gen.OneOf([
            .. Enum.GetValues<ProtoBufType>()
                .Where(IsRequest)
                .Select(id => Messages(ProtoBufConfigUtil.GetProtoBufByType(id, []).Descriptor)),
        ]),
        Gen.Frequency((30, Gen.Const(0)), (1, Gen.Int[-1500, 3000])),
        (request, minutes) => new Step(request, minutes)
    );

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachGetsOneAnswerARefusalChangesNothingAndTheStateSurvivesARestart(bool rich)
    {
        if (rich)
            MakeRich();
        Edit(account => Enumerable.Range(0, 12).ToList().ForEach(_ => account.AddPiece(Tables.EquipType[0].Type)));
        var start = Saved;

        Steps
            .Array[150]
            .Sample(
                steps =>
                {
                    // Puts the account back so that samples don't build on each other's purchases.
                    // The clock is not put back and runs on from one sample to the next.
                    Host.SaveAccount(Device, start);
                    foreach (var (request, minutes) in steps)
                    {
                        if (minutes < 0)
                            SetClockBack(TimeSpan.FromMinutes(-minutes));
                        else
                            Pass(minutes * 60);
                        // Other error codes are legitimate refusals here; Exchange has already
                        // checked that they left the account as it was.
                        Assert.False(
                            Exchange(request) is Error { Code: ErrCode.UnknownError or ErrCode.ConfigError },
                            $"{request}"
                        );
                    }
                    AssertSound(Restart());
                },
                iter: 12,
                threads: 1
            );
    }

    /// <summary>
    /// Relies on the numbering of the enum: a request type is only exercised if its value lies
    /// below ResLogin.
    /// </summary>
    private static bool IsRequest(ProtoBufType id) =>
        id < ProtoBufType.ResLogin && id is not (ProtoBufType.HeartBeat or ProtoBufType.Login);

    private static void AssertSound(ResLogin login)
    {
        Assert.Distinct(login.Equip.Equips.Concat(login.Equip.Bag).Select(piece => piece.Uuid));
        Assert.Distinct(login.Equip.Equips.Select(piece => piece.Location));
        // An unsigned total taken below zero wraps to the top of its range: 3 - 5 gives 2^64 - 2,
        // which is above long.MaxValue. The stamina check below catches the same slip at 32 bits.
        Assert.All(login.Items, item => Assert.True(item.ItemNumber <= long.MaxValue));
        Assert.True(
            login.Strength.Now <= int.MaxValue && login.Strength.Next <= Setting(GeneralType.Strength).Int_Arg1
        );
    }

    /// <summary>
    /// Folds over the fields, adding one generator per field: exactly one value for a singular
    /// field, zero to three for a repeated one. The seed is a factory because With changes the
    /// message in place, and a shared instance would carry values between samples. Nested types are
    /// expanded while the generator is built, so a message type must not contain itself.
    /// </summary>
    private static Gen<IMessage> Messages(MessageDescriptor type) =>
        type
            .Fields.InFieldNumberOrder()
            .Aggregate(
                Gen.Const(() => type.Parser.ParseFrom([])),
                (messages, field) =>
                    messages.Select(
                        Values(field).Array[field.IsRepeated ? 0 : 1, field.IsRepeated ? 3 : 1],
                        (message, values) => With(message, field, values)
                    )
            );

    private static IMessage With(IMessage message, FieldDescriptor field, object[] values)
    {
        foreach (var value in values)
        {
            // A repeated field has no setter, so its live list is fetched and added to.
            if (field.IsRepeated)
                ((IList)field.Accessor.GetValue(message)).Add(value);
            else
                field.Accessor.SetValue(message, value);
        }
        return message;
    }

    /// <summary>
    /// The boxed value must have the field's exact CLR type, or the accessor's unboxing throws.
    /// Casts keep the low bits: long.MaxValue becomes -1 as int and 4294967295 as uint. The last
    /// arm suits 32-bit signed fields only.
    /// </summary>
    private static Gen<object> Values(FieldDescriptor field) =>
        field.FieldType switch
        {
            FieldType.Bool => Gen.Bool.Select(value => (object)value),
            FieldType.Bytes => Gen.Byte.Array.Select(bytes => (object)ByteString.CopyFrom(bytes)),
            FieldType.Message => Messages(field.MessageType).Select(message => (object)message),
            FieldType.Enum => NumbersFor(field).Select(number => Enum.ToObject(field.EnumType.ClrType, number)),
            FieldType.UInt32 => NumbersFor(field).Select(number => (object)(uint)number),
            FieldType.UInt64 => NumbersFor(field).Select(number => (object)(ulong)number),
            _ => NumbersFor(field).Select(number => (object)(int)number),
        };

    // Small numbers would never hit these keys.
    private static Gen<long> NumbersFor(FieldDescriptor field) =>
        field.Name switch
        {
            "item_index" => AnyOf(Tables.Shop.Select(row => row.ShopIndex)),
            "skill_id" => AnyOf(Tables.Skill.Where(row => row.Level <= 2).Select(row => row.SkillID)),
            "activity" => AnyOf(Tables.TaskRewards.Select(row => row.Activity)),
            _ => Numbers,
        };

    /// <summary>
    /// Five draws in six are existing keys; the sixth comes from Numbers, so unknown keys are still
    /// tried.
    /// </summary>
    private static Gen<long> AnyOf(IEnumerable<int> keys) =>
        Gen.Frequency((5, Gen.OneOf([.. keys.Select(key => (long)key)])), (1, Numbers));

    /// <summary>One move of a random sequence.</summary>
    private sealed record Step(IMessage Request, int Minutes);
}
