using entity;

/// <summary>Where a scene's script keeps its states, as the client plays it and the server keeps it.</summary>
public static class ScenarioRules
{
    /// <summary>Whether the server holds the script's states. The first scene holds many, but each has their own story.</summary>
    public static bool IsShared(SceneBase row) => row.ch_num_max > 1 && row.id != SceneDefs.CREATE_ROLE_SCENE_ID;
}
