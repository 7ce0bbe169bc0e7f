namespace Vorl.Sandbox;

// The server walks every object along its path, whoever chose it, so that it always knows roughly where things are.
public abstract partial class WorldObject
{
    private Vector2[] path = [];
    private int nextPoint;
    private int moveType;
    private float walkSpeed;

    public bool IsMoving => nextPoint < path.Length;

    /// <summary>Where its walk ends; its position while it stands.</summary>
    public Vector2 Destination => IsMoving ? path[^1] : Position;

    /// <summary>Walks around what is in the way. False when there is no way.</summary>
    public bool WalkTo(Vector2 goal, float speed)
    {
        var cells = new List<int>();
        if (Instance.Grid?.FindPath((int)Position.X, (int)Position.Y, (int)goal.X, (int)goal.Y, 0, false, cells) == false)
            return false;

        IEnumerable<Vector2> corners = cells.Chunk(2).Skip(1).SkipLast(1).Select(cell => new Vector2(cell[0] + 0.5f, cell[1] + 0.5f));
        Walk([Position, .. corners, goal], speed);
        return true;
    }

    /// <summary>The first point is where it starts. A client's own move comes back to it with its serial number.</summary>
    public void Walk(Vector2[] points, float speed, int serial = 0, int type = MotionDefs.TYPE_MOVE)
    {
        (path, nextPoint, moveType, walkSpeed) = (points, 1, type, speed);
        Position = points[0];
        BroadcastBinary(OpCodes_S2C.M2C_SCENE_START_MOVE_TO_DEST, writer => WriteMove(writer, serial));
    }

    public void Stop()
    {
        if (IsMoving)
            Teleport(Position);
    }

    /// <summary>Stops it at a point, on every client too.</summary>
    public void Teleport(Vector2 point)
    {
        PlaceAt(point);
        Broadcast(new M2C_SCENE_STOP_MOVE { scene_ins_id = Instance.Id, aoi_id = AoiId, x = point.X, y = point.Y });
    }

    /// <summary>Stops it at a point without a word, for when the clients put it there themselves, as after a knock-back.</summary>
    public void PlaceAt(Vector2 point) => (path, Position) = ([], point);

    public void Face(Vector2 point)
    {
        if (point != Position)
            Heading = MathUtils2.XZ2Degree(point.X - Position.X, point.Y - Position.Y);
    }

    internal void Advance(float seconds)
    {
        for (float stride = walkSpeed * seconds; IsMoving; nextPoint++)
        {
            Vector2 goal = path[nextPoint];
            float way = Vector2.Distance(Position, goal);
            Face(goal);
            if (way > stride)
            {
                Position += (goal - Position) * (stride / way);
                return;
            }

            (Position, stride) = (goal, stride - way);
        }
    }
}
