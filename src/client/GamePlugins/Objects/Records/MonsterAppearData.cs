/// <summary>The appearance record of a monster.</summary>
[Unbuilt]
public class MonsterAppearData : FighterAppearData;
