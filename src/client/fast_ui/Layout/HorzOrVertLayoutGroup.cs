/*
 * Lines children up in a row or column, treating the axis along the line and the axis across it
 * differently. CalcLayout adds the children's sizes along the line and takes the largest across
 * it, and SetLayout compares that total with the rect's real size. Spare room along the line goes
 * to flexible children first, and only what they leave is spread as gaps or alignment. SetLayout
 * relies on the total from CalcLayout for the same axis, so that has to run before it.
 */
namespace fast_ui;

/// <summary>Lays its children out in one line.</summary>
public abstract class HorzOrVertLayoutGroup : LayoutGroup
{
    /// <summary>Less room than this is not worth handing out.</summary>
    private const float MinSpareRoom = 1;

    public ChildExpandMode _exp;

    public abstract bool IsHorz { get; }

    /// <summary>The axis runs across the line.</summary>
    public bool IsOtherSide(int axis) => IsHorz != (axis == Horz);

    public override void CalcLayout(int axis) => _total_size[axis] = CalcBestSize(axis);

    public override void SetLayout(int axis) => SetChildrenAlongAxis(axis);

    private float CalcBestSize(int axis)
    {
        float sum = 0;
        float largest = 0;
        foreach (UINode child in Children)
        {
            float size = Math.Max(0, child.GetBestSize(axis));
            sum += size;
            largest = Math.Max(largest, size);
        }

        // Children of 50 and 30 with a spacing of 10 need 90 along the line and 50 across it, plus
        // padding.
        return GetPaddingSize(axis) + (IsOtherSide(axis) ? largest : sum + Math.Max(0, Children.Count - 1) * _spacing);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        if (IsOtherSide(axis))
        {
            PlaceAcross(axis, rt.Rect.Size[axis]);
        }
        else
        {
            // Negative when the children need more than the rect has; they then keep their best
            // sizes and run over the end.
            PlaceAlong(axis, rt.Rect.Size[axis] - _total_size[axis]);
        }
    }

    private void PlaceAcross(int axis, float room)
    {
        foreach (UINode child in Children)
        {
            KeepSide side = child._element._keep_side;
            // A full-size child takes the room inside the padding, but its own minimum and maximum
            // still hold, so it can end up smaller or larger than that.
            float size = side == KeepSide.FullSize ? child._element.LimitSize(axis, room - GetPaddingSize(axis)) : child.GetBestSize(axis);
            if (side == KeepSide.FreePos)
            {
                SetLayoutSize(child, axis, size);
            }
            else
            {
                SetLayoutPosSize(child, axis, CalcStartPos(axis, size, room, side), size);
            }
        }
    }

    private void PlaceAlong(int axis, float remain)
    {
        if (remain >= MinSpareRoom)
        {
            // This changes the best sizes of the flexible children, so it has to come before the
            // loop below reads them.
            remain = CalcFlexibleSize(axis, Children, remain);
        }

        (float lead, float extraGap) = remain >= MinSpareRoom ? Spread(axis, remain) : (0, 0);
        float pos = GetLeadPadding(axis) + lead;
        foreach (UINode child in Children)
        {
            float size = child.GetBestSize(axis);
            SetLayoutPosSize(child, axis, pos, size);
            pos += size + _spacing + extraGap;
        }
    }

    /// <summary>
    /// With 40 left and 3 children, AvgSpace widens each of the 2 gaps by 20, and AvgSpaceEdge puts
    /// 10 before, between and after them. A single child has no gap to widen, so AvgSpace falls
    /// back to the alignment, which shifts the whole block.
    /// </summary>
    private (float Lead, float ExtraGap) Spread(int axis, float remain) => _exp switch
    {
        ChildExpandMode.AvgSpace when Children.Count > 1 => (0, remain / (Children.Count - 1)),
        ChildExpandMode.AvgSpaceEdge => (remain / (Children.Count + 1), remain / (Children.Count + 1)),
        _ => (remain * GetAligmentRate(axis), 0),
    };

    /// <summary>Shares the spare room among the flexible children by weight, and returns what they leave.</summary>
    private static float CalcFlexibleSize(int axis, List<UINode> children, float remain)
    {
        // So far a flexible child has been counted with its minimum, which is therefore room to share too.
        int totalWeight = 0;
        foreach (UINode child in children)
        {
            if (child._element._fsize > 0)
            {
                totalWeight += child._element._fsize;
                remain += child._element.MinSize(axis);
            }
        }

        // Each share is cut from this fixed amount, not from the shrinking remainder, so the
        // children's order does not matter. With 180 spare, minimums of 20 and 0 and weights 1 and
        // 2, the room is 200 and the shares are 67 and 133.
        float room = remain;
        for (int i = 0; totalWeight > 0 && i < children.Count; i++)
        {
            LayoutElement element = children[i]._element;
            if (element._fsize > 0)
            {
                float size = element.LimitSize(axis, MathF.Round(room * element._fsize / totalWeight));
                children[i].SetBestSize(axis, size);
                // Subtracts the size after limiting: what a child at its maximum cannot take is
                // not offered to the other flexible children, but returned for Spread.
                remain -= size;
            }
        }

        return remain;
    }
}

/// <summary>A row, from left to right.</summary>
public class HorzLayoutGroup : HorzOrVertLayoutGroup
{
    public override bool IsHorz => true;
}

/// <summary>A column, from top to bottom.</summary>
public class VertLayoutGroup : HorzOrVertLayoutGroup
{
    public override bool IsHorz => false;
}
