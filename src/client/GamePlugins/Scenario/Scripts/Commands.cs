namespace scenario;

/// <summary>What a script row is, by the number in its first column.</summary>
public enum CommandType
{
    None,
    Trigger,
    Event,
    Condition,
    Action,
}

/// <summary>What a trigger row opens: a trigger, a reusable body, or an instance of such a body.</summary>
public enum TriggerCommand
{
    None,
    Invalid,
    Trigger,
    Template,
    Element,
}

/// <summary>The events a script reacts to. Scripts spell them as they stand here.</summary>
public enum EventCommand
{
    None,
    Invalid,
    SceneEnter,
    BoxEnter,
    BoxLeave,
    BoxStay,
    BoxEnterObj,

    /// <summary>An object other than the player leaves a box.</summary>
    BoxLevelObj,
    TouchObject,
    StateChange,
    ObjectsAdd,
    ObjectsDead,
    ObjectsCollect,
    PhaseClear,
    GameEvent,
    BossEvent,
    RunTrigger,
}

public enum CondCommand
{
    None,
    Invalid,
    State,
    IsAllDead,
    HasTask,
}
