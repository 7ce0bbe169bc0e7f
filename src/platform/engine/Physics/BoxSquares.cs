namespace Vorl.Engine;

/// <summary>
/// Upright boxes filed by the square of the ground that their centres stand on, to find the ones that meet a box without looking at
/// every one: in a crowd there are about as many hit boxes as bodies, and each was held against them all.
/// </summary>
internal sealed class BoxSquares
{
    // The side of a square where the boxes stand close; on ground where they stand far apart the squares grow, so that there are
    // never many more of them than boxes.
    private const float Side = 2;
    private const int SquaresPerBox = 4;

    // A box that reaches further than this from its centre, across the ground, is looked at for every box asked about.
    private const float WidestFiled = 2;

    // Far enough out to keep the squares' numbers whole.
    private const float FarthestFiled = 1e6f;

    private readonly List<int> wide = [];
    private int[] starts = [];
    private int[] filling = [];
    private int[] order = [];
    private float side = Side;
    private int fromX, fromZ, across, down;

    /// <summary>Files the boxes, centres and half sizes, each under its place in the span.</summary>
    public void File(ReadOnlySpan<(Vector3 Center, Vector3 Extents)> boxes)
    {
        wide.Clear();
        (float lowX, float lowZ, float highX, float highZ) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        int filed = 0;
        for (int i = 0; i < boxes.Length; i++)
        {
            if (!IsFiled(boxes[i]))
            {
                wide.Add(i);
                continue;
            }

            Vector3 center = boxes[i].Center;
            (lowX, lowZ, highX, highZ) = (MathF.Min(lowX, center.X), MathF.Min(lowZ, center.Z), MathF.Max(highX, center.X), MathF.Max(highZ, center.Z));
            filed++;
        }

        side = Side;
        while (filed > 0 && (long)Squares(lowX, highX) * Squares(lowZ, highZ) > SquaresPerBox * filed + SquaresPerBox)
            side *= 2;

        (fromX, fromZ) = filed > 0 ? ((int)MathF.Floor(lowX / side), (int)MathF.Floor(lowZ / side)) : (0, 0);
        (across, down) = filed > 0 ? (Squares(lowX, highX), Squares(lowZ, highZ)) : (0, 0);
        int squares = across * down;
        if (starts.Length < squares + 1)
            (starts, filling) = (new int[squares + 1], new int[squares]);
        if (order.Length < boxes.Length)
            order = new int[boxes.Length];

        Array.Clear(starts, 0, squares + 1);
        for (int i = 0; i < boxes.Length; i++)
        {
            if (IsFiled(boxes[i]))
                starts[SquareOf(boxes[i].Center) + 1]++;
        }

        for (int square = 0; square < squares; square++)
        {
            starts[square + 1] += starts[square];
            filling[square] = starts[square];
        }

        for (int i = 0; i < boxes.Length; i++)
        {
            if (IsFiled(boxes[i]))
                order[filling[SquareOf(boxes[i].Center)]++] = i;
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
        float lowX = MathF.Floor((center.X - extents.X - slack) / side) - fromX, highX = MathF.Floor((center.X + extents.X + slack) / side) - fromX;
        float lowZ = MathF.Floor((center.Z - extents.Z - slack) / side) - fromZ, highZ = MathF.Floor((center.Z + extents.Z + slack) / side) - fromZ;

        // Where the box covers much of the squares, looking at each is quicker. Written so that a NaN takes that way too.
        if (!((highX - lowX + 1) * (highZ - lowZ + 1) * SquaresPerBox < boxes.Length))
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

    /// <summary>Whether the box is small enough, and near enough, to be filed under a square.</summary>
    private static bool IsFiled(in (Vector3 Center, Vector3 Extents) box) =>
        box.Extents.X <= WidestFiled && box.Extents.Z <= WidestFiled && MathF.Abs(box.Center.X) < FarthestFiled
        && MathF.Abs(box.Center.Z) < FarthestFiled;

    private int Squares(float low, float high) => (int)(MathF.Floor(high / side) - MathF.Floor(low / side)) + 1;

    private int SquareOf(Vector3 center) =>
        ((int)MathF.Floor(center.Z / side) - fromZ) * across + ((int)MathF.Floor(center.X / side) - fromX);
}
