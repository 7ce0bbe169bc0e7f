namespace Vorl.Publisher.Scenery;

/// <summary>Throws of seeded dice. The engine's own dice are shared, and would make one scene depend on another.</summary>
public static class DiceExtensions
{
    extension(Random dice)
    {
        public float Between(float least, float most) => least + (most - least) * dice.NextSingle();

        public Vector2 InDisc()
        {
            (float sin, float cos) = MathF.SinCos(dice.Between(0, MathF.Tau));
            return new Vector2(sin, cos) * MathF.Sqrt(dice.NextSingle());
        }
    }
}
