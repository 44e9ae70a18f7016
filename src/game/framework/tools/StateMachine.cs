/*
 * Moves an owner object between states that are registered by number, and hands that owner to each
 * hook. States are added first; InitState then enters the first one, ChangeState exits the old and
 * enters the new, and UpdateState runs the global state and the current one. The SetCurrentState,
 * SetPreviousState and SetGlobalState methods fill a slot without calling OnEnter or OnExit.
 */
namespace FrameWork.FSM;

/// <summary>One state of a <see cref="StateMachine{T}"/>.</summary>
public abstract class State<T>
{
    public int ID { get; set; }

    public abstract void OnEnter(T entity);
    public abstract void OnUpdate(T entity);
    public abstract void OnExit(T entity);
}

/// <summary>A finite-state machine with one step of history and a global state that always runs.</summary>
public sealed class StateMachine<T>(T owner)
{
    private readonly Dictionary<int, State<T>> _stateList = [];
    private State<T>? currentState;
    private State<T>? previousState;
    private State<T>? globalState;

    /// <summary>
    /// The ID is read here as the key, so it must be set beforehand. A second state with the same
    /// ID is ignored.
    /// </summary>
    public void AddState(State<T> state) => _stateList.TryAdd(state.ID, state);

    public void RemoveState(int id) => _stateList.Remove(id);

    public State<T>? GetState(int id) => _stateList.GetValueOrDefault(id);

    public State<T>? CurrentState() => currentState;

    public State<T>? PreviousState() => previousState;

    public State<T>? GlobalState() => globalState;

    public void SetCurrentState(int id) => Assign(ref currentState, id);

    public void SetPreviousState(int id) => Assign(ref previousState, id);

    public void SetGlobalState(int id) => Assign(ref globalState, id);

    public bool IsInState(int id) => currentState?.ID == id;

    public void InitState(int id)
    {
        if (currentState is null)
            Enter(id);
    }

    public void ChangeState(int id)
    {
        if (IsInState(id))
            return;
        previousState = currentState;
        previousState?.OnExit(owner);
        Enter(id);
    }

    public void RevertToPreviousState()
    {
        // The change records the state being left, so repeated calls swap two states: A, B, A.
        if (previousState is not null)
            ChangeState(previousState.ID);
    }

    public void UpdateState()
    {
        globalState?.OnUpdate(owner);
        // Read after the global update, so a change of state made there already counts in this
        // call.
        currentState?.OnUpdate(owner);
    }

    private void Enter(int id)
    {
        // The id must be registered, as the indexer throws for an unknown one. The slot is filled
        // before OnEnter, which therefore sees the new state as current.
        currentState = _stateList[id];
        currentState.OnEnter(owner);
    }

    private void Assign(ref State<T>? slot, int id)
    {
        // An unknown id empties the slot.
        if (slot?.ID != id)
            slot = GetState(id);
    }
}
