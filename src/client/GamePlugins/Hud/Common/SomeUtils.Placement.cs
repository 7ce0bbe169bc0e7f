using fast_ui;
using mygui;
using resource;
using vorl_scene;

public static partial class SomeUtils
{
    // Points of one node's box as seen ("xiangdui", Xd) from another node's lower left corner; Zy is the middle of a side.
    public static Vector2 GetTargetXdCenterPos(UINode self, UINode target, int space) =>
        PointOf(self, target, 0.5f, 0.5f) + new Vector2(0, space);

    public static Vector2 GetTargetXdRightPos(UINode self, UINode target, int space) => PointOf(self, target, 1f, 1f, space);

    public static Vector2 GetTargetXdRightZyPos(UINode self, UINode target, int space) => PointOf(self, target, 1f, 0.5f, space);

    public static Vector2 GetTargetXdTopZyPos(UINode self, UINode target, int space) => PointOf(self, target, 0.5f, 1f, space);

    public static Vector2 GetTargetXdBottomZyPos(UINode self, UINode target, int space) => PointOf(self, target, 0.5f, 0f, space);

    public static Vector2 GetTargetXdLeftZyPos(UINode self, UINode target, int space) => PointOf(self, target, 0f, 0.5f, space);

    public static Vector2 GetTargetXdLeftPos(UINode self, UINode target, int space) => PointOf(self, target, 0f, 1f, space);

    public static Vector2 GetTargetXdZyPos(UINode self, UINode target, int space) => PointOf(self, target, 0.5f, 0.5f);

    /// <summary>The box round a rectangle, in the root's space.</summary>
    public static Bounds CalculateRelativeRectTransformBounds(Transform root, RectTransform child) => TransformUtils.GetBounds(root, child);

    /// <summary>The angle by which an arrow is turned to point from one map position at another.</summary>
    public static float GetDegByPos(Vector2 self, Vector2 goal)
    {
        Vector2 way = goal - self;
        bool isUpright = MathF.Abs(way.X) < 1f;
        float angle = MathF.Acos(way.Normalized.X) * Maths.RadToDeg;
        if (way.Y < 0f && (way.X < 0f || isUpright))
            return -angle;
        return isUpright && way.Y > 0f ? 180f - angle : angle;
    }

    /// <summary>Where a point of the UI lies on the screen.</summary>
    public static Vector3 GetScreenPos(Vector3 world) => UIManager.RootCamera.WorldToScreen(world);

    public static Vector3 GetScreenPos(Transform t) => GetScreenPos(t.Position);

    /// <summary>Where a point of the scene shows in a UI rectangle; (0, 0) when it is behind the camera.</summary>
    public static Vector2 GetLocalPos(RectTransform rt, Vector3 world)
    {
        Vector3 inView = CameraUtils.main.WorldToViewport(world);
        if (inView.Z <= 0f)
            return Vector2.Zero;

        rt.ScreenToLocal(UIManager.RootCamera.ViewportToScreen(inView).XY, UIManager.RootCamera, out Vector2 local);
        return local;
    }

    public static void SetSize(RectTransform rt, Vector2 size) => rt.Size = size;

    public static Vector2 GetSize(RectTransform rt) => rt.Size;

    public static SceneObject FindChildDirect(SceneObject node, string name) => node.Transform.Find(name)?.SceneObject;

    /// <summary>Gives the material the item's picture once that has loaded.</summary>
    public static void DelaySetTexture(Material material, DownloadItem2 item) => item.SetCallback(loaded =>
    {
        if (material != null)
            material.MainTexture = loaded.LoadAsset<Texture>(Path.GetFileNameWithoutExtension(loaded.FileName));
    });

    /// <summary>Appends the grid points of a straight line, both ends included, as x, y pairs.</summary>
    public static List<int> GetPoints(int x0, int y0, int x1, int y1, List<int> list = null)
    {
        list ??= [];
        (int width, int height) = (Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        int steps = Math.Max(width, height);
        list.AddRange(x0, y0);
        for (long i = 1; i <= steps; i++)
            list.AddRange(x0 + Math.Sign(x1 - x0) * Along(width, i), y0 + Math.Sign(y1 - y0) * Along(height, i));
        return list;

        int Along(int length, long step) => (int)((steps / 2 + step * length) / steps);
    }

    /// <summary>Turns a path of x, y pairs into dots along it that are at least a step apart.</summary>
    public static List<float> MergePathByLine(float[] path, int step)
    {
        List<float> dots = [];
        Vector2 previous = Vector2.Zero;
        for (int i = 0, count = path.Length / 2; i < count; i++)
        {
            var point = new Vector2(path[2 * i], path[2 * i + 1]);
            bool hasPrevious = previous.X != 0f && previous.Y != 0f;
            if (hasPrevious)
            {
                List<int> line = GetPoints((int)previous.X, (int)previous.Y, (int)point.X, (int)point.Y);
                for (int k = 0; k < line.Count; k += 2)
                    AddDot(new Vector2(line[k], line[k + 1]), always: false);
            }
            AddDot(point, always: !hasPrevious || i == count - 2);
            previous = point;
        }
        return dots;

        void AddDot(Vector2 dot, bool always)
        {
            if (always || Vector2.Distance(new Vector2(dots[^2], dots[^1]), dot) >= step)
                dots.AddRange(dot.X, dot.Y);
        }
    }

    private static Vector2 PointOf(UINode self, UINode target, float across, float up, int shift = 0)
    {
        Bounds box = TransformUtils.GetBounds(target.rt, self.rt);
        return box.Min.XY - target.rt.Rect.Min + box.Size.XY * new Vector2(across, up) + new Vector2(shift, 0f);
    }
}
