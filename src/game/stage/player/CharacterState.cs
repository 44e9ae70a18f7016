// TODO: the hero's states
/// <summary>What the hero is doing.</summary>
public enum CharacterState
{
    Idle,
}
