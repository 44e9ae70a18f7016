namespace Veldrin.Engine;

/// <summary>
/// A state machine whose states are clips, each naming the trigger or bool that leads to it from any other. A change
/// shows at once; one made while this is switched off starts to move when it is switched on.
/// </summary>
public sealed class Animator : ClipComponent
{
    private readonly HashSet<string> raised = [];

    public void SetTrigger(string name) => Enter(First(static clip => clip.Trigger, name));

    /// <summary>Bools start false and outlive deactivation. Setting the value that one has changes nothing.</summary>
    public void SetBool(string name, bool value)
    {
        if (value ? raised.Add(name) : raised.Remove(name))
            Enter(First(value ? static clip => clip.When : static clip => clip.Unless, name));
    }

    protected override void OnEnable()
    {
        if (!IsPlaying)
        {
            foreach (var clip in Clips)
            {
                if (clip.When is { } name && raised.Contains(name))
                {
                    Play(clip);
                    break;
                }
            }
        }
        base.OnEnable();
    }

    // Without a closure, since bullets and enemies call this whenever they act.
    private AnimationClip? First(Func<AnimationClip, string?> key, string name)
    {
        foreach (var clip in Clips)
        {
            if (key(clip) == name)
                return clip;
        }
        return null;
    }

    private void Enter(AnimationClip? state)
    {
        if (state is not null)
            Play(state);
    }
}
