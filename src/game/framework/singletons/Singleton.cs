/// <summary>A plain object that is made once, on first use, from any thread.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static readonly Lock syslock = new();
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            lock (syslock)
                return _instance ??= new T();
        }
    }
}
