/// <summary>A scene's rules for an object that fights by itself.</summary>
public class SmartAttackConfig
{
    public bool forever;
    public float find_enemy_dist;
    public Vector3? rest_pos;
    public bool find_nearest_enemy;
    public bool is_guard;
    public Vector3 guard_pos;
    public float guard_dist = 6;
}
