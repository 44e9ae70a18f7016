/// <summary>Passes the engine's frame hooks and notices on to objects that are not components.</summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    /// <summary>
    /// Each list is called in the order of registration.
    /// </summary>
    private readonly List<IOnUpdate> _update = [];
    private readonly List<IOnFixedUpdate> _fixedUpdate = [];
    private readonly List<IOnLateUpdate> _lateUpdate = [];
    private readonly List<IOnApplicationQuit> _applicationQuits = [];
    private readonly List<IOnApplicationPause> _applicationPauses = [];
    private readonly List<IOnApplicationFocus> _applicationFocus = [];

    /// <summary>
    /// Logs a duplicate as a plain message, where the shared Add used for the other lists logs an
    /// error. Either way the listener stays registered once.
    /// </summary>
    public void AddIOnUpdateListener(IOnUpdate listener)
    {
        if (_update.Contains(listener))
            MyLog.Log("IOnUpdate 存在重复监听 已跳过 " + listener);
        else
            _update.Add(listener);
    }

    public void RemoveIOnUpdateListener(IOnUpdate listener)
    {
        // With no listeners at all, a removal passes silently; otherwise Remove reports a listener
        // that it cannot find.
        if (_update.Count > 0)
            Remove(_update, listener);
    }

    public void AddIOnFixedUpdateListener(IOnFixedUpdate listener) => Add(_fixedUpdate, listener);

    public void RemoveIOnFixedUpdateListener(IOnFixedUpdate listener) => Remove(_fixedUpdate, listener);

    /// <summary>
    /// The parameter's type picks the list: under the same method name, an IOnLateUpdate goes to
    /// the late updates. An object that implements both interfaces must be cast to one of them, or
    /// the call is ambiguous and does not compile.
    /// </summary>
    public void AddIOnFixedUpdateListener(IOnLateUpdate listener) => Add(_lateUpdate, listener);

    public void RemoveIOnFixedUpdateListener(IOnLateUpdate listener) => Remove(_lateUpdate, listener);

    public void AddIOnApplicationQuitListener(IOnApplicationQuit listener) => Add(_applicationQuits, listener);

    public void RemoveIOnApplicationQuitListener(IOnApplicationQuit listener) => Remove(_applicationQuits, listener);

    public void AddIOnApplicationPauseListener(IOnApplicationPause listener) => Add(_applicationPauses, listener);

    public void RemoveIOnApplicationPauseListener(IOnApplicationPause listener) => Remove(_applicationPauses, listener);

    public void AddIOnApplicationFocusListener(IOnApplicationFocus listener) => Add(_applicationFocus, listener);

    public void RemoveIOnApplicationFocusListener(IOnApplicationFocus listener) => Remove(_applicationFocus, listener);

    /// <summary>
    /// The static lambda captures nothing, so no new delegate is allocated each frame.
    /// </summary>
    protected override void Update() => Walk(_update, static listener => listener.MyUpdate());

    protected override void FixedUpdate() => Walk(_fixedUpdate, static listener => listener.MyFixedUpdate());

    protected override void LateUpdate() => Walk(_lateUpdate, static listener => listener.MyLateUpdate());

    /// <summary>
    /// This lambda captures the flag, so it cannot be static like those of the frame hooks.
    /// </summary>
    protected override void OnPause(bool paused) =>
        Walk(_applicationPauses, listener => listener.MyApplicationPause(paused));

    protected override void OnFocus(bool focused) =>
        Walk(_applicationFocus, listener => listener.MyApplicationFocus(focused));

    protected override void OnQuit()
    {
        MyLog.LogStackInfo("GameMgr  OnApplicationQuit");
        // The base class does its own quitting work before any listener is told.
        base.OnQuit();
        Walk(
            _applicationQuits,
            static listener =>
            {
                // Written before the call, so the number of these lines in the log shows how many
                // listeners were reached.
                MyLog.LogStackInfo("GameMgr  for  OnApplicationQuit");
                listener.MyApplicationQuit();
            }
        );
    }

    private static void Add<T>(List<T> listeners, T listener)
    {
        // A listener held twice would be called twice on every walk, and one Remove would take out
        // just one of the two entries.
        if (listeners.Contains(listener))
            MyLog.LogError($"{typeof(T).Name} 存在重复监听 请检查逻辑 {listener}");
        else
            listeners.Add(listener);
    }

    private static void Remove<T>(List<T> listeners, T listener)
    {
        // List.Remove gives false when the listener is not there; the list is then unchanged and
        // the error is just logged.
        if (!listeners.Remove(listener))
            MyLog.LogError($"{typeof(T).Name} 不存在监听 无法移除 请检查逻辑 {listener}");
    }

    // By index, because listeners come and go while they are being called.
    private static void Walk<T>(List<T> listeners, Action<T> call)
    {
        // Count is read again on each pass, so a listener appended during the walk is still called
        // in that same walk.
        for (var i = 0; i < listeners.Count; i++)
            call(listeners[i]);
    }
}
