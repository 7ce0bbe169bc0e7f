namespace obj;

/// <summary>One cast of a skill.</summary>
[Unbuilt]
public class PlaySkillContext;
