/*
 * Puts a randomly turned filler in each empty cell within extra_size of a block other than a boss
 * room, and keeps them in extra_arr, apart from block_arr, so that FindBlock does not take one for
 * the player's block.
 */
namespace randmap;

public static partial class RandmapHelper
{
    /// <summary>Fills the empty cells around the blocks with scenery.</summary>
    public static void AddExtraBlocks(RandmapBehaviour rmap, RandmapTemplates templates)
    {
        // The start room's own scenery reaches into the cell on its right.
        if (rmap.StartRoom is { } start)
        {
            // For an unturned one-cell room at (2, 3), x goes from 2.5 to 3.5 cells, which gives
            // cell (3, 3).
            Vector3 beside = start.Transform.TransformPoint(new Vector3(block_size, 0, 0)) / block_size;
            (int x, int y) = (Maths.FloorToInt(beside.X), Maths.FloorToInt(beside.Z));
            if (rmap.IsInGrid(x, y))
                rmap.block_map[y, x] ??= start;
        }

        List<BlockBehaviour> fillers = [];
        foreach (BlockBehaviour block in rmap.block_arr.Where(block => !block.IsBossRoom))
        {
            // AddBlock enters each filler in block_map and the filter reads it as the loop runs,
            // so a cell near two blocks is filled once.
            foreach ((int x, int y) in rmap.CellsAround(block, rmap.extra_size).Where(cell => rmap.block_map[cell.Y, cell.X] == null))
            {
                var place = BlockPlacement.At(x, y, (int)BlockType.None, Dice.Range(0, BlockHelper.Sides));
                fillers.Add(AddBlock(rmap, templates.Copy(RandmapTemplates.Filler), string.Format("{0:000}_extra", place.bid), place));
            }
        }

        rmap.extra_arr = [.. fillers];
    }
}
