namespace entity;

/// <summary>A character that the server plays; <c>zhenying</c> is its camp.</summary>
public sealed class RobotCharacter : Character
{
    public long hp { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int zhenying { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int robot_type { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int[] init_pos;
}
