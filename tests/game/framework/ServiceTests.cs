/*
 * Checks the event hub, timers, singletons, the object pool, and the log with the device
 * identifier. These are reached through static members or shared instances, so each test runs in
 * its own fresh game. Time passes only when a test steps the game, which makes the timer sums
 * exact to within a frame.
 */
using Framework;

namespace Veldrin.Tests;

/// <summary>The framework's small services.</summary>
public sealed class ServiceTests
{
    [Fact]
    public void TheEventHubKeepsOrderAndRefusesOtherListenerTypes() =>
        FreshGame.Run(static _ =>
        {
            const EventMsgType key = EventMsgType.RoleLevelUp;
            List<uint> heard = [];
            // Nobody is listening yet, so this is neither an error nor kept for later listeners.
            EventCenter.Broadcast(key, 1u);
            EventCenter.AddListener<uint>(key, heard.Add);
            EventCenter.AddListener<uint>(key, heard.Add);
            EventCenter.Broadcast(key, 2u);
            // Takes away one of the two equal registrations, so 2 is heard twice and 3 once.
            EventCenter.RemoveListener<uint>(key, heard.Add);
            EventCenter.Broadcast(key, 3u);

            Assert.Equal([2u, 2u, 3u], heard);
            // A plain 4 is an int, and the key is in use with uint, so the types do not match. The
            // same goes for the listener without an argument.
            Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(key, 4));
            Assert.Throws<InvalidOperationException>(() => EventCenter.AddListener(key, () => { }));
            EventCenter.RemoveListener<uint>(key, heard.Add);
            Assert.Throws<InvalidOperationException>(() => EventCenter.RemoveListener<uint>(key, heard.Add));
        });

    [Fact]
    public void TimersPauseCancelAndSurviveAThrowingNeighbour() =>
        FreshGame.Run(static game =>
        {
            var (ticks, fired) = (0, 0);
            Timer.Register(0, () => throw new InvalidOperationException());
            Timer.RegisterInterval(Timer.Endless, null, 1, () => ticks++);
            var paused = Timer.Register(2, () => fired++);
            // Adding 100 makes a cancelled timer that still fires stand out from the paused one.
            var cancelled = Timer.Register(2, () => fired += 100);
            game.StepSeconds(1);
            paused.Pause();
            cancelled.Cancel();
            game.StepSeconds(4.5f);
            paused.Resume();
            // The paused timer has run 1 s before the pause and 0.9 s after it, 1.9 of its 2 s.
            // The next 0.2 s fire it, and by then 6.6 s have passed in all, which makes six ticks.
            game.StepSeconds(0.9f);
            Assert.Equal(0, fired);
            game.StepSeconds(0.2f);

            Assert.Equal((6, 1), (ticks, fired));
            Assert.Equal(1, cancelled.GetTimeElapsed(), tolerance: 0.02);
            // The timer that threw leaves one error and did not stop the others. It is expected,
            // so it is cleared.
            Assert.Single(game.Errors);
            game.Errors.Clear();
        });

    [Fact]
    public void ARejectedDuplicateLeavesTheSingletonAlone() =>
        FreshGame.Run(static game =>
        {
            var first = GameManager.Instance;
            var second = new Node("copy").Add<GameManager>();
            // The rejected duplicate is gone by the end of one frame.
            game.Step();

            Assert.False(second.IsAlive());
            Assert.Same(first, GameManager.Instance);
        });

    [Fact]
    public void ADelayedReturnLapsesWhenTheObjectIsHandedOutAgain() =>
        FreshGame.Run(static game =>
        {
            var (pool, template) = (PoolManager.Instance, Node.Detached("Spark"));
            var spark = pool.Get<Component>(template, null, out _);
            pool.Collect(spark, delay: 1);
            // Switching the object off makes it available again before its delayed return is due.
            // That return belongs to the earlier use and must not switch off the new one.
            spark.Active = false;

            Assert.Same(spark, pool.Get<Component>(template, null, out _));
            game.StepSeconds(2);
            Assert.True(spark.ActiveInHierarchy);

            pool.Collect(spark, delay: 1);
            game.StepSeconds(1.1f);
            Assert.False(spark.ActiveInHierarchy);
        });

    [Fact]
    public void AnEmptyDeviceIdentifierIsReplacedAndNeverReachesTheLogFile() =>
        FreshGame.Run(static game =>
        {
            LogSystem.Instance.Init();
            // Saving an empty identifier forces the next read of UUID to make up a new one and
            // store it.
            GetDeviceInfo.SaveUuid("");
            var identifier = GetDeviceInfo.UUID;
            for (var line = 0; line < 500; line++)
                MyLog.Log($"line {line}");
            World.Current.Quit();

            var log = File.ReadAllText(Directory.GetFiles(Path.Combine(game.DataFolder, "Log")).Single());
            Assert.NotEmpty(identifier);
            Assert.Equal(identifier, DataStore.Read<GetDeviceInfo.UserUniqueID>("UUID")!.uuid);
            Assert.Contains("line 499", log);
            Assert.DoesNotContain(identifier, log);
        });
}
