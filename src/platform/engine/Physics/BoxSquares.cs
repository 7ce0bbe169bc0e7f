namespace Vorl.Engine;

/// <summary>
/// Upright boxes filed by the square of the ground that their centres stand on, to find the ones that meet a box without looking at
/// every one: in a crowd there are about as many hit boxes as bodies, and each was held against them all.
/// </summary>
internal sealed class BoxSquares
{
    private const int SquaresPerBox = 4;

    // How far a box may reach from its centre, across the ground, to be filed under the small squares: the bodies and hit boxes of a
    // crowd. The scenery's trees and rocks reach further, and are filed under squares of their own, where a box asked about is held
    // against the few that stand near it and not against all of them. A box that reaches further still is looked at for every box.
    private const float NearReach = 2;
    private const float FarReach = 8;

    private readonly Squares near = new(NearReach);
    private readonly Squares far = new(FarReach);
    private readonly List<int> notNear = [];
    private readonly List<int> wide = [];

    /// <summary>Files the boxes, centres and half sizes, each under its place in the span.</summary>
    public void File(ReadOnlySpan<(Vector3 Center, Vector3 Extents)> boxes)
    {
        near.File(boxes, null, notNear);
        far.File(boxes, notNear, wide);
    }

    /// <summary>
    /// Gives the places of the filed boxes that meet the box round <paramref name="center"/>, as <see cref="Bounds.Intersects"/> has
    /// it, in the order of their places.
    /// </summary>
    public void Meeting(Vector3 center, Vector3 extents, ReadOnlySpan<(Vector3 Center, Vector3 Extents)> boxes, List<int> meeting)
    {
        meeting.Clear();

        // Where the box covers much of the small squares, looking at each is quicker. Written so that a NaN takes that way too.
        if (!(near.SquaresCovered(center, extents) * SquaresPerBox < boxes.Length))
        {
            for (int i = 0; i < boxes.Length; i++)
            {
                if (Meet(center, extents, boxes[i]))
                    meeting.Add(i);
            }
            return;
        }

        near.AddMeeting(center, extents, boxes, meeting);
        far.AddMeeting(center, extents, boxes, meeting);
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

    /// <summary>Boxes that reach across the ground no further than a bound, filed by square.</summary>
    private sealed class Squares(float widest)
    {
        // The side of a square where the boxes stand close; on ground where they stand far apart the squares grow, so that there are
        // never many more of them than boxes.
        private const float Side = 2;

        // Far enough out to keep the squares' numbers whole.
        private const float FarthestFiled = 1e6f;

        private int[] starts = [];
        private int[] filling = [];
        private int[] order = [];
        private float side = Side;
        private int fromX, fromZ, across, down, held;

        /// <summary>
        /// Files those of the boxes at the places given, or at every place, that are small enough and near enough, and gives the
        /// others' places in order.
        /// </summary>
        public void File(ReadOnlySpan<(Vector3 Center, Vector3 Extents)> boxes, List<int>? places, List<int> others)
        {
            (float lowX, float lowZ, float highX, float highZ) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            int count = places?.Count ?? boxes.Length;
            held = 0;
            others.Clear();
            for (int k = 0; k < count; k++)
            {
                int i = places?[k] ?? k;
                if (!Holds(boxes[i]))
                {
                    others.Add(i);
                    continue;
                }

                Vector3 center = boxes[i].Center;
                (lowX, lowZ, highX, highZ) = (MathF.Min(lowX, center.X), MathF.Min(lowZ, center.Z), MathF.Max(highX, center.X), MathF.Max(highZ, center.Z));
                held++;
            }

            side = Side;
            while (held > 0 && (long)Count(lowX, highX) * Count(lowZ, highZ) > SquaresPerBox * held + SquaresPerBox)
                side *= 2;

            (fromX, fromZ) = held > 0 ? ((int)MathF.Floor(lowX / side), (int)MathF.Floor(lowZ / side)) : (0, 0);
            (across, down) = held > 0 ? (Count(lowX, highX), Count(lowZ, highZ)) : (0, 0);
            int squares = across * down;
            if (starts.Length < squares + 1)
                (starts, filling) = (new int[squares + 1], new int[squares]);
            if (order.Length < held)
                order = new int[held];

            Array.Clear(starts, 0, squares + 1);
            for (int k = 0; k < count; k++)
            {
                int i = places?[k] ?? k;
                if (Holds(boxes[i]))
                    starts[SquareOf(boxes[i].Center) + 1]++;
            }

            for (int square = 0; square < squares; square++)
            {
                starts[square + 1] += starts[square];
                filling[square] = starts[square];
            }

            for (int k = 0; k < count; k++)
            {
                int i = places?[k] ?? k;
                if (Holds(boxes[i]))
                    order[filling[SquareOf(boxes[i].Center)]++] = i;
            }
        }

        /// <summary>How many squares, filled or not, the box round the centre may find a box of these in; NaN for a NaN.</summary>
        public float SquaresCovered(Vector3 center, Vector3 extents)
        {
            (float lowX, float highX, float lowZ, float highZ) = Reached(center, extents);
            return (highX - lowX + 1) * (highZ - lowZ + 1);
        }

        /// <summary>Adds the places of the boxes filed here that meet the box round the centre, a square after another.</summary>
        public void AddMeeting(Vector3 center, Vector3 extents, ReadOnlySpan<(Vector3 Center, Vector3 Extents)> boxes, List<int> meeting)
        {
            if (held == 0)
                return;

            (float lowX, float highX, float lowZ, float highZ) = Reached(center, extents);
            if (!((highX - lowX + 1) * (highZ - lowZ + 1) < held))
            {
                for (int at = 0; at < held; at++)
                {
                    if (Meet(center, extents, boxes[order[at]]))
                        meeting.Add(order[at]);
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
        }

        // A box filed under a square beyond these would lie further off than its size lets it reach; the slack is for rounding.
        private (float LowX, float HighX, float LowZ, float HighZ) Reached(Vector3 center, Vector3 extents)
        {
            float slack = widest + 0.01f + 1e-5f * MathF.Max(MathF.Abs(center.X), MathF.Abs(center.Z));
            return (MathF.Floor((center.X - extents.X - slack) / side) - fromX, MathF.Floor((center.X + extents.X + slack) / side) - fromX,
                MathF.Floor((center.Z - extents.Z - slack) / side) - fromZ, MathF.Floor((center.Z + extents.Z + slack) / side) - fromZ);
        }

        private bool Holds(in (Vector3 Center, Vector3 Extents) box) =>
            box.Extents.X <= widest && box.Extents.Z <= widest && MathF.Abs(box.Center.X) < FarthestFiled
            && MathF.Abs(box.Center.Z) < FarthestFiled;

        private int Count(float low, float high) => (int)(MathF.Floor(high / side) - MathF.Floor(low / side)) + 1;

        private int SquareOf(Vector3 center) =>
            ((int)MathF.Floor(center.Z / side) - fromZ) * across + ((int)MathF.Floor(center.X / side) - fromX);
    }
}
