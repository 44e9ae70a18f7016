/// <summary>The one controller of a feature: it owns the model, sends the requests and refreshes the views.</summary>
public abstract class BaseController<T> : Singleton<T>
    where T : class, new();

/// <summary>The state of a feature.</summary>
public abstract class BaseModel
{
    /// <summary>For a model that hands itself to its controller; called right after construction.</summary>
    public virtual void SetModelToControl() { }
}
