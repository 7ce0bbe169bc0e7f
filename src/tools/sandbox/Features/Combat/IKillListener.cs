namespace Vorl.Sandbox;

/// <summary>A feature that wants to hear of deaths.</summary>
public interface IKillListener
{
    /// <summary>Once for each death of a monster or player, while the body is still in its scene.</summary>
    void OnDied(FighterObject victim) { }

    /// <summary>Once for each player in the scene who, or whose pet, had a hand in a monster's death.</summary>
    void OnKill(Player player, MonsterObject monster) { }
}
