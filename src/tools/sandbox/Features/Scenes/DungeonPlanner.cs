using randmap;

namespace Vorl.Sandbox;

/// <summary>Draws a dungeon: one winding way of corridors and rooms in turn, which ends at the boss room.</summary>
/// <remarks>The way never heads south and ends heading north, so it neither crosses itself nor meets the boss room early.</remarks>
public static class DungeonPlanner
{
    private const int North = 0, East = 1, South = 2, West = 3;
    private const int BlocksBetween = 5;

    public static List<BlockPlacement> Plan(Random dice)
    {
        List<(int X, int Y, BlockType Type, int Turns)> way = [(0, 0, BlockType.Room_Start, North)];
        (int x, int y, int heading) = (0, 1, North);
        for (int i = 0; i < BlocksBetween; i++)
        {
            int next = i == BlocksBetween - 1 ? North : Turn(heading, dice);
            uint doors = 1u << next | 1u << Opposite(heading);
            BlockHelper.FindBlockByDoorMask(doors, is_room: i % 2 == 1, out BlockType type, out int turns);
            way.Add((x, y, type, turns));
            (x, y, heading) = (x + (next == East ? 1 : next == West ? -1 : 0), y + (next == North ? 1 : 0), next);
        }

        // The boss room is three cells wide, with its door in the middle.
        way.Add((x - 1, y, BlockType.Room_Boss, South));

        // A row and a column stay free on the near sides, for the scenery around the blocks.
        int shift = 1 - way.Min(block => block.X);
        return way.ConvertAll(block => BlockPlacement.At(block.X + shift, block.Y + 1, (int)block.Type, block.Turns));
    }

    private static int Opposite(int side) => (side + 2) % 4;

    private static int Turn(int heading, Random dice)
    {
        int[] choices = heading == North ? [North, East, West] : [North, heading];
        return choices[dice.Next(choices.Length)];
    }
}
