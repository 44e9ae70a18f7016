/*
 * Routes each battle event to the triggers registered for it. LoadSkillDeployer creates a trigger
 * from the name of its kind, and Register files it under its start events, its stop events and its
 * deployer. OnEvent then looks up the event's type in both tables and runs the start steps before
 * the stop steps. The two tables and the deployer map must change together, because
 * UnloadSkillDeployer finds the trigger through the map and then takes it out of the lists.
 */
using Veldrin.SkillSystem;
using TriggersByEvent = System.Collections.Generic.Dictionary<
    VeldrinConfig.SkillEventType,
    System.Collections.Generic.List<BaseSkillTrigger>
>;

/// <summary>Hears every battle event and hands it to the triggers of the skills that are held.</summary>
public sealed class SkillTriggerManager : MonoSingleton<SkillTriggerManager>, IListener<GameEvent>
{
    private readonly TriggersByEvent registeredStartTriggers = EmptyLists();
    private readonly TriggersByEvent registeredStopTriggers = EmptyLists();
    private readonly Dictionary<SkillDeployer, BaseSkillTrigger> registeredSkillDeployers = [];

    /// <summary>Drops every registration and becomes the last to hear battle events. Talents then register again.</summary>
    public void Init()
    {
        // The keys are copied first, since each unload removes an entry from the map being walked.
        foreach (var deployer in registeredSkillDeployers.Keys.ToList())
            UnloadSkillDeployer(deployer);
        Events.StopListening(this);
        Events.Listen(this);
        CharacterTalentManager.TryGetInstance()?.RearmTriggeredTalents();
    }

    public void OnExitStage() => Init();

    /// <summary>Registers a deployer in place of any trigger that it had. An instant skill just deploys.</summary>
    public void LoadSkillDeployer(SkillTriggerEvent kind, SkillDeployer deployer)
    {
        UnloadSkillDeployer(deployer);
        if (kind == SkillTriggerEvent.Instant)
            deployer.DeploySkill();
        else if (SkillDeployerFactory.CreateObject<BaseSkillTrigger>($"{kind}") is { } trigger)
            Register(trigger, deployer);
    }

    public void UnloadSkillDeployer(SkillDeployer deployer)
    {
        if (!registeredSkillDeployers.Remove(deployer, out var trigger))
            return;
        foreach (var type in trigger.startEvents)
            registeredStartTriggers[type].Remove(trigger);
        foreach (var type in trigger.stopEvents)
            registeredStopTriggers[type].Remove(trigger);
        // Cancels work still pending, such as the wait of an IdleTrigger, which would otherwise
        // deploy later. The restore callback is not run here.
        trigger.Drop();
    }

    public void OnEvent(GameEvent e)
    {
        // A trigger can be in both tables for one event. When the hero turns idle, IdleTrigger
        // starts its wait here, and its stop step then sees him standing and leaves the wait
        // alone.
        Dispatch(registeredStartTriggers, e.eventType, static (trigger, cause) => trigger.StartTrigger(cause));
        Dispatch(registeredStopTriggers, e.eventType, static (trigger, cause) => trigger.StopTrigger(cause));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Events.Listen(this);
    }

    /// <summary>
    /// Gives every event type a list up front, so that registering and unloading can index without
    /// a check.
    /// </summary>
    private static TriggersByEvent EmptyLists() =>
        Enum.GetValues<SkillEventType>().ToDictionary(type => type, _ => new List<BaseSkillTrigger>());

    // Walks a snapshot, because a step may grant a linked skill or drop a trigger.
    private static void Dispatch(
        TriggersByEvent lists,
        SkillEventType cause,
        Action<BaseSkillTrigger, SkillEventType> step
    )
    {
        if (!lists.TryGetValue(cause, out var triggers))
            return;
        using var snapshot = ScratchList<BaseSkillTrigger>.Rent();
        snapshot.Items.AddRange(triggers);
        foreach (var trigger in snapshot.Items)
        {
            // Skips a trigger that an earlier step has unregistered. One registered during the
            // walk is not in the snapshot and waits for the next event.
            if (triggers.Contains(trigger))
                step(trigger, cause);
        }
    }

    private void Register(BaseSkillTrigger trigger, SkillDeployer deployer)
    {
        // Init comes first because it sets the deployer that the steps use. It may also deploy at
        // once, as HpChangeTrigger does, while the trigger is not yet in any list.
        trigger.Init(deployer);
        foreach (var type in trigger.startEvents)
            registeredStartTriggers[type].Add(trigger);
        foreach (var type in trigger.stopEvents)
            registeredStopTriggers[type].Add(trigger);
        registeredSkillDeployers[deployer] = trigger;
    }
}
