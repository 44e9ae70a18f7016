using SkiaSharp;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>A bag of a thousand pieces that scrolls fast, a new row every other frame.</summary>
public sealed class BagBenchmark : Benchmark
{
    private const int Pieces = 1000;
    private const float PixelsPerFrame = 66;

    public override IEnumerable<string> Run(Driver driver)
    {
        List<string> figures = [];
        driver.Apart(figures, static (game, lines) => lines.AddRange(MeasureBag(game)));
        return figures;
    }

    private static IEnumerable<string> MeasureBag(Driver driver)
    {
        driver.StartToLobby();
        var types = ConfigHelper.tableConfig.EquipType;
        driver.Prepare(account =>
        {
            for (var i = 0; i < Pieces; i++)
                account.AddPiece(types[i % types.Count].Type, (EquipQualityType)(i % 5), level: 1 + i % 9);
        });
        NetWorkRequest.ReqGetEquips();
        driver.WaitUntil(() => PlayerData.Current.BagEquipLst.Count >= Pieces);
        driver.Tap("EquipmentBtn");
        driver.StepSeconds(1);

        var bag = driver.WaitFor<UIEquipmentScrollView>().Node.Require<ScrollView>();
        var speed = PixelsPerFrame;
        yield return $"A bag of {Pieces} pieces scrolling, a frame's update: {Measure(rounds: 600, Scroll)}";
        yield return $"  cells in use: {bag.Content.GetAllInChildren<UIEquipItem>().Count}";
        driver.Shot("bench-bag");

        var info = new SKImageInfo((int)Canvas.Size.X, (int)Canvas.Size.Y);
        using var surface = SKSurface.Create(info);
        var renderer = new FrameRenderer(surface, info.Rect);
        yield return $"  the page drawn on the raster surface: {Measure(rounds: 10, renderer.Draw)}";
        var regroup = Measure(rounds: 20, () => EventCenter.Broadcast(EventMsgType.EquipmentChange));
        yield return $"  sorted, grouped and redrawn after a change: {regroup}";

        void Scroll()
        {
            speed =
                bag.Position >= 1 ? -PixelsPerFrame
                : bag.Position <= 0 ? PixelsPerFrame
                : speed;
            bag.Offset += speed;
            driver.World.Step(1.0 / Driver.FramesPerSecond);
        }
    }
}
