/*
 * Fills the account with pieces, opens the equipment page and times a fast scroll through the bag,
 * then the redraw after a change. The meter runs unpaced during the preparation and paced while
 * frames are collected.
 */
using System.Diagnostics;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>A bag of a thousand pieces that scrolls fast, a new row every other frame.</summary>
public sealed class BagBenchmark : Benchmark
{
    private const int Pieces = 1000;
    private const int Frames = 600;
    private const float PixelsPerFrame = 66;

    public override IEnumerable<string> Run(Driver driver)
    {
        using var meter = new WindowMeter(driver) { IsPaced = false };
        driver.StartToLobby();
        var types = Tables.EquipType;
        driver.Prepare(account =>
        {
            // Spreads the pieces over all types, five qualities and levels 1 to 9; piece 7 gets
            // quality 2 and level 8.
            for (var i = 0; i < Pieces; i++)
                account.AddPiece(types[i % types.Count].Type, (EquipQualityType)(i % 5), level: 1 + i % 9);
        });
        NetWorkRequest.ReqGetEquips();
        driver.WaitUntil(() => Player.BagEquipLst.Count >= Pieces);
        driver.Tap("EquipmentBtn");
        driver.StepSeconds(1);

        var bag = driver.WaitFor<UIEquipmentScrollView>().Node.Require<ScrollView>();
        var speed = PixelsPerFrame;
        List<FrameCost> frames = [];
        meter.Shown += frames.Add;
        meter.IsPaced = true;
        while (frames.Count < Frames)
            Scroll();
        yield return $"A bag of {Pieces} pieces scrolling (aim: 16.7 ms): {Percentiles(frames)}";
        yield return $"  cells in use: {bag.Content.GetAllInChildren<UIEquipItem>().Count}";
        driver.Shot("bench-bag");

        var regroup = Measure(rounds: 20, () => EventCenter.Broadcast(EventMsgType.EquipmentChange));
        yield return $"  sorted, grouped and redrawn after a change: {regroup}";

        void Scroll()
        {
            // Turns round at either end, so the bag keeps moving for all the frames.
            speed =
                bag.Position >= 1 ? -PixelsPerFrame
                : bag.Position <= 0 ? PixelsPerFrame
                : speed;
            var start = Stopwatch.GetTimestamp();
            bag.Offset += speed;
            var moving = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            driver.Step();
            // The scroll happens outside driver.Step, so its time is added to the frame that the
            // step has just appended.
            frames[^1] = frames[^1] with { Update = frames[^1].Update + moving };
        }
    }
}
