namespace fast_ui;

/// <summary>Keeps a node that lies along a side of the screen out of the display's cutouts.</summary>
public sealed class MarginFixer : Component
{
    private UINode _node;
    private CanvasScaler _scale;
    private RectTransform _rt;
    private Vector2 _offset_min;
    private Vector2 _offset_max;
    private FixType _fix_type;
    private int _cc;

    /// <summary>The sides of the screen that the node is anchored to.</summary>
    [Flags]
    public enum FixType
    {
        None = 0,
        Left = 1,
        Right = 2,
        TwoSide = 3,
    }

    protected override void Created()
    {
        _node = GetComponent<UINode>();
        _scale = GetComponentInParent<CanvasScaler>();
        _rt = _node.rt;
        _offset_min = _rt.OffsetMin;
        _offset_max = _rt.OffsetMax;
        _fix_type = (_rt.AnchorMin, _rt.AnchorMax) switch
        {
            ({ X: 0, Y: 0 }, { X: 1, Y: 1 }) => FixType.TwoSide,
            ({ X: 0 }, { X: 0 }) => FixType.Left,
            ({ X: 1 }, _) => FixType.Right,
            _ => FixType.None,
        };
    }

    protected override void LateTick()
    {
        if (_fix_type == FixType.None)
        {
            Enabled = false;
        }
        else if (_cc != ScreenChangeChecker.ChangeCount)
        {
            _cc = ScreenChangeChecker.ChangeCount;
            FixMargins();
        }
    }

    private void FixMargins()
    {
        Rect safe = ScreenUtils0.GetSafeArea();
        float left = ToCanvasUnits(safe.XMin);
        float right = ToCanvasUnits(Display.Width - safe.XMax);
        (float min, float max) = _fix_type switch
        {
            _ when !OverlapsCutout() => (0, 0),
            FixType.Left => (left, left),
            FixType.Right => (-right, -right),
            _ => (left, -right),
        };
        _rt.OffsetMin = _offset_min + new Vector2(min, 0);
        _rt.OffsetMax = _offset_max + new Vector2(max, 0);
    }

    private float ToCanvasUnits(float pixels) => MathF.Round(MathF.Round(pixels) / _scale.last_factor);

    /// <summary>Tests the whole band from the node to its side of the screen, so that the answer holds once the node has moved.</summary>
    private bool OverlapsCutout()
    {
        Rect rect = UIUtils.GetScreenRect(_node);
        float xMin = _fix_type.HasFlag(FixType.Left) ? 0 : rect.XMin;
        float xMax = _fix_type.HasFlag(FixType.Right) ? Display.Width : rect.XMax;
        var band = new Rect(xMin, rect.YMin, xMax - xMin, rect.Height);
        return ScreenUtils0.GetCutouts().Any(band.Overlaps);
    }
}
