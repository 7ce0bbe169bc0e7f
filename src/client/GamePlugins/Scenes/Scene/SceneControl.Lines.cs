using vorl_scene;

// How far one gets by going straight ahead.
public partial class SceneControl
{
    private const float SidestepAngle = 10;
    private const float SidestepAngleLimit = 30;

    private static readonly int[] SidestepDistances = [5, 3, 1];

    /// <summary>The last <see cref="GetFarestPassable"/> met a block.</summary>
    public bool HasBlock;

    /// <summary>Where the joystick leads: straight ahead as far as that goes, or past the edge of what is right in the way.</summary>
    public Vector2? GetMoveForward(float x0, float y0, float angle, float distance)
    {
        if (_astar == null)
            return null;

        (float sin, float cos) = MathF.SinCos(angle * Maths.DegToRad);
        var target = new Vector2(x0 + sin * distance, y0 + cos * distance);
        TestGetFarest(x0, y0, target.X, target.Y, out int x, out int y);
        if (x == (int)target.X && y == (int)target.Y)
            return target;

        return x != (int)x0 || y != (int)y0 ? CellCenter(x, y) : FindSidestep(x0, y0, angle);
    }

    public Vector3 GetForwardDistancePostion(Vector3 pos, Vector3 forward, float distance)
    {
        if (_astar == null)
            return pos;

        Vector3 target = pos + (forward with { Y = 0 }).Normalized * distance;
        return TestGetFarest(pos.X, pos.Z, target.X, target.Z, out int x, out int y) ? new Vector3(x, 0, y) : target;
    }

    /// <summary>Pulls the end of a straight move back to the last cell that it reaches.</summary>
    public void GetFarestPassable(float x0, float y0, ref float x1, ref float y1)
    {
        if (_astar == null)
            return;

        HasBlock = TestGetFarest(x0, y0, x1, y1, out int x, out int y);
        if (x == (int)x1 && y == (int)y1)
            return;

        Vector2 reached = CellCenter(x, y);
        (x1, y1) = (reached.X, reached.Y);
    }

    public bool TestBlock(float x0, float y0, float x1, float y1) =>
        GetAStar().HasBlock((int)x0, (int)y0, (int)x1, (int)y1, is_find_way_path: false, is_outer: true);

    /// <summary>The last cell that a straight walk reaches; true when that is short of its end.</summary>
    public bool TestGetFarest(float x0, float y0, float x1, float y1, out int x, out int y) =>
        GetAStar().GetFarest((int)x0, (int)y0, (int)x1, (int)y1, out x, out y);

    public void TestMask(Vector3 pos)
    {
    }

    private Vector2? FindSidestep(float x0, float y0, float angle)
    {
        foreach (int distance in SidestepDistances)
        {
            foreach (Vector2 point in MathUtils.ForeachPosByAngle(x0, y0, distance, angle, SidestepAngle, SidestepAngleLimit))
            {
                if (_astar.Search((int)x0, (int)y0, (int)point.X, (int)point.Y, 0, 2 * distance, is_forward_or_jump: true) == Result.Ok)
                    return CellCenter((int)point.X, (int)point.Y);
            }
        }

        return null;
    }
}
