/// <summary>Start-up steps in their order.</summary>
public sealed class ModuleGroup(params Action[] items)
{
    public int Count => items.Length;

    public Action this[int index] => items[index];

    public ModuleEnum GetEnumerator() => new(items);
}

/// <summary>Walks a <see cref="ModuleGroup"/>, and logs each step so that the log shows where start-up stopped.</summary>
public sealed class ModuleEnum(Action[] _actions)
{
    private int _position = -1;

    public Action Current
    {
        get
        {
            MyLog.Log("CurrentModulePosition: " + _position);
            return _actions.ElementAtOrDefault(_position)
                ?? throw new InvalidOperationException("There is no step here.");
        }
    }

    public bool MoveNext() => ++_position < _actions.Length;

    public void Reset() => _position = -1;
}
