/*
 * Tests the mask file format and the AStar grid that walks over such masks. Grid turns drawn rows
 * into mask bytes and Path runs a search that must succeed, returning one flat list of x, y pairs.
 * Tests that need the result code, the loop count or several path pieces call Search directly. The
 * last test compares the search with a plain flood fill on random grids.
 */
using CsCheck;
using vorl_scene;

namespace Vorl.Tests.Libraries;

/// <summary>Grids are drawn row by row: '#' is blocked, '.' ground, '=' road, a digit ground of that level.</summary>
public sealed class WalkGridTests : EngineTest
{
    private const string TwoCellHeader = "6D617000 00000000 02000000 00000000 02000000 01000000 00000000 24000000 08000000";

    [Theory]
    [InlineData("0907FFFF 00020000")]
    [InlineData("09070000 11111111 00020000 22222222")]
    public void AMaskFileGivesLevelsAndHeights(string cells)
    {
        var mask = new MapMask();
        Assert.True(mask.Load(Bytes(TwoCellHeader + cells)));
        // A stored level of 9 becomes 109, and 0 becomes 255, a blocked cell. The next byte is the
        // height.
        Assert.Equal([109, 255], mask.masks);
        Assert.Equal([7, 2], mask.heights);
        // Both inputs save alike: the four additional bytes per cell in the second are dropped,
        // and the last two bytes of each cell are written as zero.
        Assert.Equal(Bytes(TwoCellHeader + "09070000 00020000"), mask.Save());
    }

    [Fact]
    public void ADamagedMaskFileIsRefusedBeforeAnythingIsAllocated()
    {
        byte[] file = Bytes(TwoCellHeader + "01000000 01000000");
        Assert.False(new MapMask().Load(With(file, 0, 0)));
        // Byte 19 is the high byte of the fifth little-endian word, so 0x7F turns a 2 into more
        // than two billion. Load must refuse that by returning false.
        Assert.False(new MapMask().Load(With(file, 19, 0x7F)));
        // Here the ninth word becomes huge and claims more data than follows. That ends in an
        // exception, as does a file one byte short, not in false.
        Assert.Throws<EndOfStreamException>(() => new MapMask().Load(With(file, 35, 0x7F)));
        Assert.Throws<EndOfStreamException>(() => new MapMask().Load(file[..^1]));

        static byte[] With(byte[] file, int index, byte value) => [.. file[..index], value, .. file[(index + 1)..]];
    }

    [Theory]
    [InlineData("34", true, true)]
    [InlineData("35", false, true)]
    [InlineData("36", false, false)]
    [InlineData("3#", false, true)]
    public void StepsGoOneLevelUpOrTwoDown(string row, bool right, bool left)
    {
        AStar grid = Grid(row);
        // Each cell holds one bit per direction in which it can be left. Blocking counts for the
        // cell entered, not the one left, so in "3#" a walker standing on the blocked cell can
        // still step out to the left.
        Assert.Equal((right, left), ((grid.GetPassable(0, 0) & AStar.mr) != 0, (grid.GetPassable(1, 0) & AStar.ml) != 0));
    }

    /// <summary>
    /// A diagonal from (0, 2) to (1, 3) would brush the wall's end at (1, 2), so the path has to go
    /// down to the corner cell (0, 3) first.
    /// </summary>
    [Fact]
    public void APathGoesRoundAWallInFewLegsWithoutCuttingCorners() =>
        Assert.Equal([0, 0, 0, 3, 2, 3, 2, 0], Path(Grid(".#.", ".#.", ".#.", "..."), 0, 0, 2, 0));

    [Fact]
    public void APathPrefersTheRoadUnlessItIsAJump()
    {
        AStar grid = Grid("=........=", "=........=", "==========");
        // The direct way along row 0 is shorter but crosses ground, so a point in row 2 proves the
        // detour by road. A jump ignores the road and goes straight.
        Assert.Contains(Path(grid, 0, 0, 9, 0).Chunk(2), point => point[1] == 2);
        Assert.Equal([0, 0, 9, 0], Path(grid, 0, 0, 9, 0, jump: true));
    }

    [Fact]
    public void ASearchHonoursItsBudgetToleranceAndTargetArea()
    {
        AStar grid = Grid(new string('.', 20) + "#");
        List<List<int>> path = [];
        Assert.Equal(Result.TimeOut, grid.Search(0, 0, 19, 0, 1, 10, out int loops, false, 0, false, false, 0, path));
        // The count passes the budget of 10 by one before the search gives up. In the calls below,
        // a budget of 0 sets no limit.
        Assert.Equal(11, loops);
        Assert.Equal(Result.Failed, grid.Search(0, 0, 20, 0, 1, 0, false));

        grid.Search(0, 0, 19, 0, 3, 0, out _, false, 0, false, false, 0, path);
        // The search ends at a cell nearer than the tolerance: 17 is 2 away from 19, which is less
        // than 3. The same list is passed again below and must hold just the latest path.
        Assert.Equal([[0, 0, 17, 0]], path);
        grid.Search(0, 0, 20, 0, 1, 0, out _, false, 0, false, false, 3, path);
        Assert.Equal([[0, 0, 19, 0]], path);
        // The target area is marked in the grid's own cells during a search, so the marks must be
        // gone afterwards or later searches would see them.
        Assert.Equal(0u, grid.GetPassable(19, 0) & AStar.TARGET_MASK);
    }

    [Fact]
    public void AnExtraClassCrossesACliffAndThePathCanEndBeforeIt()
    {
        // The cliff lies between x = 2 and x = 3, where the level rises from 1 to 5. Class 0x200
        // was not granted there and fails; 0x100 gets across, and with the flag set the path stops
        // at the last cell before the cliff.
        AStar grid = Grid("111555");
        grid.ApplyExtraPassable(3, 0, 4, 1, 0x100);
        List<List<int>> path = [];
        Assert.Equal(Result.Failed, grid.Search(0, 0, 5, 0, 1, 0, out _, false, 0x200, false, false, 0, path));
        Assert.Equal(Result.Ok, grid.Search(0, 0, 5, 0, 1, 0, out _, false, 0x100, true, false, 0, path));
        Assert.Equal([[0, 0, 2, 0]], path);
    }

    // Among paths of equal cost the search takes the one that the newest of the cheapest open cells leads to, so the cells and the
    // number of cells expanded pin the order of the open list, across its ring of costs and round cells reached more cheaply later.
    [Theory]
    [InlineData(false, "0 0 4 0 8 4", 44, new[] { ".........", ".........", ".........", ".........", "........." })]
    [InlineData(true, "0 0 4 4 8 4", 9, new[] { ".........", ".........", ".........", ".........", "........." })]
    [InlineData(false, "0 0 1 0 3 2 6 2 8 4", 35, new[] { "....#....", "....#....", ".........", "....#....", "....#...." })]
    [InlineData(false, "0 0 / 6 0 6 3 7 4", 22, new[] { "==......", ".#####..", ".#...#..", ".#.#.#..", "...#...." })]
    [InlineData(true, "0 0 6 0 7 1 7 4", 13, new[] { "==......", ".#####..", ".#...#..", ".#.#.#..", "...#...." })]
    [InlineData(false, "0 0 2 0 / 3 1 3 2 / 5 4 7 4", 27, new[] { "...=....", ".#.=.##.", ".#.=..#.", ".#====#.", "........" })]
    public void TiesGoToTheNewestOfTheCheapestCells(bool jump, string turns, int loops, string[] rows)
    {
        AStar grid = Grid(rows);
        List<List<int>> path = [];
        Assert.Equal(Result.Ok, grid.Search(0, 0, rows[0].Length - 1, rows.Length - 1, 1, 0, out int used, false, 0, false, jump, 0, path));
        // A slash marks where one list of points ends and the next begins. The two cases with the
        // same maze show that a jump gives a single list and expands 13 cells instead of 22.
        Assert.Equal((turns, loops), (string.Join(" / ", path.Select(piece => string.Join(" ", piece))), used));
    }

    [Fact]
    public void AVeryLongPathStillBeginsAtItsStart() => Assert.Equal([0, 0, 2999, 0], Path(Grid(new string('.', 3000)), 0, 0, 2999, 0));

    [Fact]
    public void LinesAndFloodsStopAtBlocks()
    {
        AStar grid = Grid("...#..", "...#..");
        Assert.True(grid.GetFarest(0, 0, 5, 0, out int x, out int y));
        Assert.Equal((2, 0, false), (x, y, grid.HasBlock(0, 0, 2, 0, false, true)));
        Assert.Equal(7, grid.GetRange(4, 0, 30));
        // Nearest means nearest on foot: (4, 0) is closer in a straight line but lies behind the
        // wall, so (0, 1) is chosen.
        Assert.True(grid.FindNearest(2, 0, [4, 0, 0, 1], out x, out y));
        Assert.Equal((0, 1), (x, y));

        grid.BuildDistance(0, 0, 2);
        // A diagonal step counts as one. The limit of 2 is exclusive, so (2, 0), two steps away,
        // stays at -1.
        Assert.Equal([0, 1, -1], [grid.GetDistance(0, 0), grid.GetDistance(1, 1), grid.GetDistance(2, 0)]);
        // The path must begin at the exact fractional start, and its last x must be short of the
        // blocked column 3.
        Assert.True(grid.GetRandomPath(1, 1, 5, 0.2f, 0.3f) is [0.2f, 0.3f, .., < 3f, _]);
    }

    [Fact]
    public void OnAnyGridAGoalIsFoundExactlyWhenReachableAndEveryLegIsClear()
    {
        const int Side = 14;
        Gen.OneOfConst('.', '.', '.', '=', '#').Array[Side * Side].ForEach(500, cells =>
        {
            // Start and goal are opened so that each random grid poses a real question.
            cells[0] = cells[^1] = '.';
            AStar grid = Grid([.. cells.Chunk(Side).Select(row => new string(row))]);
            List<int> path = [];
            // The flood fill gets a copy because it overwrites the cells it visits, and the
            // originals are needed for the leg check below.
            Assert.Equal(IsReachable([.. cells], 0), grid.FindPath(0, 0, Side - 1, Side - 1, 1, false, path));
            for (int i = 0; i + 3 < path.Count; i += 2)
            {
                for (float rate = 0f; rate <= 1f; rate += 0.01f)
                {
                    Vector2 point = Maths.Lerp(new Vector2(path[i], path[i + 1]), new Vector2(path[i + 2], path[i + 3]), rate);
                    // Adding 0.5 and truncating rounds a point to its nearest cell, so a leg that
                    // clips a blocked cell between its ends is caught too.
                    Assert.NotEqual('#', cells[(int)(point.X + 0.5f) + (int)(point.Y + 0.5f) * Side]);
                }
            }
        });

        // Without corner cutting, whatever can be reached can be reached by straight steps.
        static bool IsReachable(char[] cells, int at)
        {
            // This also stops steps above the first and below the last row. Sideways steps need
            // the column tests below, because index + 1 at a row's end is the start of the next
            // row.
            if (at < 0 || at >= cells.Length || cells[at] == '#')
                return false;
            cells[at] = '#';
            return at == cells.Length - 1 || IsReachable(cells, at + Side) || IsReachable(cells, at - Side)
                || (at % Side < Side - 1 && IsReachable(cells, at + 1)) || (at % Side > 0 && IsReachable(cells, at - 1));
        }
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Rows must be equally long, as the first one sets the width. '1' gives the same byte as '.',
    /// and '9' the same as '='.
    /// </summary>
    private static AStar Grid(params string[] rows)
    {
        var grid = new AStar();
        grid.LoadMask(rows[0].Length, rows.Length,
            [.. string.Concat(rows).Select(cell => (byte)(cell switch { '#' => 255, '.' => 101, '=' => 109, _ => 100 + cell - '0' }))]);
        return grid;
    }

    private static List<int> Path(AStar grid, int x0, int y0, int x1, int y1, bool jump = false)
    {
        List<int> path = [];
        Assert.True(grid.FindPath(x0, y0, x1, y1, 1, jump, path));
        return path;
    }
}
