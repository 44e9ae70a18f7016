namespace arko;

/// <summary>Counts the users of something loaded. A user may be a node or component, whose destruction lets go.</summary>
public class Reference
{
    private List<Entity>? _requires;

    public int refCount { get; private set; }

    public void Retain() => refCount++;

    public void Release() => refCount--;

    public void Require(Entity holder)
    {
        (_requires ??= []).Add(holder);
        Retain();
    }

    public void Dequire(Entity holder)
    {
        if (_requires?.Remove(holder) == true)
            Release();
    }

    internal bool IsRequiredBy(Entity holder) => _requires?.Contains(holder) == true;

    public bool IsUnused()
    {
        refCount -= _requires?.RemoveAll(static holder => !holder.IsAlive()) ?? 0;
        if (_requires is [])
            _requires = null;
        return refCount < 1;
    }
}
