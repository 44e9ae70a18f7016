// TODO: the enemy entity
/// <summary>An enemy in the stage.</summary>
public class EnemyEntityBase : Component;
