namespace Vorl.Engine;

/// <summary>
/// Upright boxes filed by the square of the ground that their centres stand on, to find the ones that meet a box without looking at
/// every one: in a crowd there are about as many hit boxes as bodies, and each was held against them all.
/// </summary>
internal sealed class BoxSquares
{
    private const float Side = 2;

    // A box that reaches further than this from its centre, across the ground, is looked at for every box asked about.
    private const float WidestFiled = 2;

    // Beyond this many squares the boxes stand too far apart to be worth filing.
    private const int MostSquares = 1 << 16;

    private readonly List<int> wide = [];
    private int[] starts = [];
    private int[] filling = [];
    private int[] order = [];
    private int fromX, fromZ, across, down;
    private bool filed;

    /// <summary>Files the boxes, centres and half sizes, each under its place in the span.</summary>
    public void File(ReadOnlySpan<(Vector3 Center, Vector3 Extents)> boxes)
    {
        wide.Clear();
        (int lowX, int lowZ, int highX, int highZ) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (int i = 0; i < boxes.Length; i++)
        {
            if (!Square(boxes[i], out int x, out int z))
            {
                wide.Add(i);
                continue;
            }

            (lowX, lowZ, highX, highZ) = (Math.Min(lowX, x), Math.Min(lowZ, z), Math.Max(highX, x), Math.Max(highZ, z));
        }

        (fromX, fromZ) = (lowX, lowZ);
        (across, down) = highX < lowX ? (0, 0) : (highX - lowX + 1, highZ - lowZ + 1);
        filed = (long)across * down <= MostSquares;
        if (!filed)
            return;

        int squares = across * down;
        if (starts.Length < squares + 1)
            (starts, filling) = (new int[squares + 1], new int[squares]);
        if (order.Length < boxes.Length)
            order = new int[boxes.Length];

        Array.Clear(starts, 0, squares + 1);
        for (int i = 0; i < boxes.Length; i++)
        {
            if (Square(boxes[i], out int x, out int z))
                starts[SquareAt(x, z) + 1]++;
        }

        for (int square = 0; square < squares; square++)
        {
            starts[square + 1] += starts[square];
            filling[square] = starts[square];
        }

        for (int i = 0; i < boxes.Length; i++)
        {
            if (Square(boxes[i], out int x, out int z))
                order[filling[SquareAt(x, z)]++] = i;
        }
    }

    /// <summary>
    /// Gives the places of the filed boxes that meet the box round <paramref name="center"/>, as <see cref="Bounds.Intersects"/> has
    /// it, in the order of their places.
    /// </summary>
    public void Meeting(Vector3 center, Vector3 extents, ReadOnlySpan<(Vector3 Center, Vector3 Extents)> boxes, List<int> meeting)
    {
        meeting.Clear();

        // A box filed under a square beyond these would lie further off than its size lets it reach; the slack is for rounding.
        float slack = WidestFiled + 0.01f + 1e-5f * MathF.Max(MathF.Abs(center.X), MathF.Abs(center.Z));
        float lowX = MathF.Floor((center.X - extents.X - slack) / Side) - fromX, highX = MathF.Floor((center.X + extents.X + slack) / Side) - fromX;
        float lowZ = MathF.Floor((center.Z - extents.Z - slack) / Side) - fromZ, highZ = MathF.Floor((center.Z + extents.Z + slack) / Side) - fromZ;

        // Written so that a NaN fails it too.
        if (!filed || !((highX - lowX + 1) * (highZ - lowZ + 1) * 4 < boxes.Length))
        {
            for (int i = 0; i < boxes.Length; i++)
            {
                if (Meet(center, extents, boxes[i]))
                    meeting.Add(i);
            }
            return;
        }

        for (int z = (int)MathF.Max(lowZ, 0); z <= (int)MathF.Min(highZ, down - 1); z++)
        {
            for (int x = (int)MathF.Max(lowX, 0); x <= (int)MathF.Min(highX, across - 1); x++)
            {
                int square = z * across + x;
                for (int at = starts[square]; at < starts[square + 1]; at++)
                {
                    if (Meet(center, extents, boxes[order[at]]))
                        meeting.Add(order[at]);
                }
            }
        }

        foreach (int i in wide)
        {
            if (Meet(center, extents, boxes[i]))
                meeting.Add(i);
        }

        // Few meet: the squares' order is put back to the places' by insertion.
        for (int i = 1; i < meeting.Count; i++)
        {
            int place = meeting[i], j = i - 1;
            for (; j >= 0 && meeting[j] > place; j--)
                meeting[j + 1] = meeting[j];
            meeting[j + 1] = place;
        }
    }

    private static bool Meet(Vector3 center, Vector3 extents, in (Vector3 Center, Vector3 Extents) box) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(center - box.Center), extents + box.Extents);

    /// <summary>The square of a box small enough to be filed, and false for any other.</summary>
    private static bool Square(in (Vector3 Center, Vector3 Extents) box, out int x, out int z)
    {
        float squareX = MathF.Floor(box.Center.X / Side), squareZ = MathF.Floor(box.Center.Z / Side);

        // Written so that a NaN fails it too.
        bool small = box.Extents.X <= WidestFiled && box.Extents.Z <= WidestFiled && MathF.Abs(squareX) < 1e6f && MathF.Abs(squareZ) < 1e6f;
        (x, z) = small ? ((int)squareX, (int)squareZ) : (0, 0);
        return small;
    }

    private int SquareAt(int x, int z) => (z - fromZ) * across + (x - fromX);
}
