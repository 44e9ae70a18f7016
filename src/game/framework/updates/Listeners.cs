/// <summary>A plain object that <see cref="GameManager"/> calls every frame.</summary>
public interface IOnUpdate
{
    void MyUpdate();
    void AddUpdateEventListener();
    void RemoveUpdateEventListener();
}

/// <summary>A plain object that <see cref="GameManager"/> calls every physics step.</summary>
public interface IOnFixedUpdate
{
    void MyFixedUpdate();
    void AddFixedUpdateListener();
    void RemoveFixedUpdateListener();
}

/// <summary>A plain object that <see cref="GameManager"/> calls every frame, after all updates.</summary>
public interface IOnLateUpdate
{
    void MyLateUpdate();
    void AddLateUpdateListener();
    void RemoveLateUpdateListener();
}

/// <summary>A plain object that <see cref="GameManager"/> calls when the game quits.</summary>
public interface IOnApplicationQuit
{
    void MyApplicationQuit();
    void AddApplicationQuitListener();
    void RemoveApplicationQuitListener();
}

/// <summary>A plain object that <see cref="GameManager"/> calls when the game is minimised or restored.</summary>
public interface IOnApplicationPause
{
    void MyApplicationPause(bool paused);
    void AddApplicationPauseListener();
    void RemoveApplicationPauseListener();
}

/// <summary>A plain object that <see cref="GameManager"/> calls when the window gains or loses the focus.</summary>
public interface IOnApplicationFocus
{
    void MyApplicationFocus(bool focused);
    void AddApplicationFocusListener();
    void RemoveApplicationFocusListener();
}
