/// <summary>A one-shot, looping or interval timer on game time or real time. It outlives scenes.</summary>
public sealed partial class Timer
{
    /// <summary>The duration of an interval timer that is never meant to complete.</summary>
    public const float Endless = 2147483648f;

    private static TimerManager? _manager;

    private Action? _onComplete;
    private Action<float>? _onUpdate;
    private Action? _intervalComplete;
    private Component? _autoDestroyOwner;
    /// <summary>
    /// Pushed forward while the timer is paused and set to the present on a reset, so that Now
    /// minus this is the time spent running.
    /// </summary>
    private double _startTime;
    private double _lastUpdateTime;
    private float _runIntervalTime;
    /// <summary>
    /// Null until the timer is cancelled, then the elapsed time frozen at that moment. The pause
    /// field below works the same way, but Resume clears it again.
    /// </summary>
    private float? _timeElapsedBeforeCancel;
    private float? _timeElapsedBeforePause;

    private Timer(float duration, bool isLooped, bool usesRealTime)
    {
        (this.duration, this.isLooped, this.usesRealTime) = (duration, isLooped, usesRealTime);
        // Now reads usesRealTime to choose its clock, so the properties must be set first.
        _startTime = _lastUpdateTime = Now;
    }

    public float duration { get; }
    public bool isLooped { get; }
    public bool usesRealTime { get; }
    public float intervalTime { get; private init; }
    public bool isCompleted { get; private set; }
    public bool isPaused => _timeElapsedBeforePause is not null;
    public bool isCancelled => _timeElapsedBeforeCancel is not null;
    public bool isOwnerDestroyed => _autoDestroyOwner is not null && !_autoDestroyOwner.IsAlive();
    public bool isDone => isCompleted || isCancelled || isOwnerDestroyed;

    private double Now => usesRealTime ? Time.Real : Time.Now;
    private bool IsDue => Now >= _startTime + duration;

    public static Timer Register(
        float duration,
        Action? onComplete,
        Action<float>? onUpdate = null,
        bool isLooped = false,
        bool useRealTime = false,
        Component? autoDestroyOwner = null
    ) =>
        Start(
            new Timer(duration, isLooped, useRealTime)
            {
                _onComplete = onComplete,
                _onUpdate = onUpdate,
                _autoDestroyOwner = autoDestroyOwner,
            }
        );

    /// <summary>Also calls <paramref name="intervalComplete"/> after each interval, and once more on completion.</summary>
    public static Timer RegisterInterval(
        float duration,
        Action? onComplete,
        float intervalTime,
        Action intervalComplete,
        bool useRealTime = false,
        bool isLooped = false
    ) =>
        Start(
            new Timer(duration, isLooped, useRealTime)
            {
                _onComplete = onComplete,
                intervalTime = intervalTime,
                _intervalComplete = intervalComplete,
            }
        );

    /// <summary>
    /// Takes null, so a holder need not check whether its timer was ever started. The manager
    /// passes these static forms to ForEach.
    /// </summary>
    public static void Cancel(Timer? timer) => timer?.Cancel();

    public static void Pause(Timer? timer) => timer?.Pause();

    public static void Resume(Timer? timer) => timer?.Resume();

    public static void CancelAllRegisteredTimers() => _manager?.CancelAllTimers();

    public static void PauseAllRegisteredTimers() => _manager?.PauseAllTimers();

    public static void ResumeAllRegisteredTimers() => _manager?.ResumeAllTimers();

    public void Cancel()
    {
        if (isDone)
            return;
        // Read before the pause is cleared: a timer paused at 2 seconds and cancelled later then
        // still reports 2.
        _timeElapsedBeforeCancel = GetTimeElapsed();
        _timeElapsedBeforePause = null;
    }

    public void Pause()
    {
        if (!isPaused && !isDone)
            _timeElapsedBeforePause = GetTimeElapsed();
    }

    public void Resume()
    {
        // Clearing the mark is enough, since Update has kept moving the start time. Started at 10,
        // paused at 13 and resumed at 20, the timer has a start time of about 17 and goes on from
        // 3 seconds.
        if (!isDone)
            _timeElapsedBeforePause = null;
    }

    /// <summary>Starts counting afresh. It does not revive a timer that is done.</summary>
    public void ResetTimer()
    {
        _startTime = Now;
        _runIntervalTime = GetTimeElapsed();
    }

    /// <summary>
    /// A cancelled time wins over a paused one, and both over the clock. The clock's answer stops
    /// at the duration: with a start at 10 and a duration of 5, a reading at 16 gives 5, not 6.
    /// </summary>
    public float GetTimeElapsed() =>
        _timeElapsedBeforeCancel
        ?? _timeElapsedBeforePause
        ?? (isCompleted || IsDue ? duration : (float)(Now - _startTime));

    public float GetTimeRemaining() => duration - GetTimeElapsed();

    public float GetRatioComplete() => GetTimeElapsed() / duration;

    public float GetRatioRemaining() => GetTimeRemaining() / duration;

    private static Timer Start(Timer timer)
    {
        // The manager is looked up or created on first use, and again once the kept one is no
        // longer alive.
        if (!_manager.IsAlive())
            _manager = Node.FindFirst<TimerManager>() ?? new Node("TimerManager").Add<TimerManager>();
        _manager.RegisterTimer(timer);
        return timer;
    }

    // Callbacks are guarded one by one: a timer whose callback throws still finishes, and starves no other.
    private void Update()
    {
        // A timer that another callback cancelled earlier in this frame is still in the manager's
        // list, and must not call anything.
        if (isDone)
            return;
        // Moves the start by the time since the last tick, so the pause does not count as running
        // time. This needs the old _lastUpdateTime and must come before it is overwritten.
        if (isPaused)
            _startTime += Now - _lastUpdateTime;
        _lastUpdateTime = Now;
        if (isPaused)
            return;

        // Fires at most once a tick, and the next interval counts from this tick. With an interval
        // of 1 and a tick at 1.25 seconds, the next call comes after 2.25.
        if (_intervalComplete is not null && GetTimeElapsed() - _runIntervalTime > intervalTime)
        {
            Log.Guard(_intervalComplete);
            _runIntervalTime = GetTimeElapsed();
        }
        // On the tick that ends the timer this passes exactly the duration, because the elapsed
        // time is capped.
        Log.Guard(_onUpdate, GetTimeElapsed());
        if (!IsDue)
            return;

        Log.Guard(_intervalComplete);
        Log.Guard(_onComplete);
        // A loop restarts from the present tick: with a duration of 2 and a tick at 2.1, the next
        // end is at 4.1. A loop cancelled by its own callback still ends, as the reset leaves the
        // cancel mark in place.
        if (isLooped)
            ResetTimer();
        else
            isCompleted = true;
    }
}

/// <summary>Timers that end with a component.</summary>
public static class TimerExtensions
{
    /// <summary>
    /// The owner is tested at the start of each tick, so once it is gone the timer is dropped
    /// without calling onComplete.
    /// </summary>
    public static Timer AttachTimer(
        this Component owner,
        float duration,
        Action? onComplete,
        Action<float>? onUpdate = null,
        bool isLooped = false,
        bool useRealTime = false
    ) => Timer.Register(duration, onComplete, onUpdate, isLooped, useRealTime, owner);
}
