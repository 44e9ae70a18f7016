/// <summary>A named, numbered component that its owner updates.</summary>
public abstract class EntityBase : Component
{
    public string Name { get; set; } = "";
    public int ID { get; set; }

    public abstract void EntityUpdate();
}
