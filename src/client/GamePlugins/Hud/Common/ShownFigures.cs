using fast_ui;
using mygui;
using room;

/// <summary>
/// Where the figures that a screen shows stand on it: the one that a preview draws into a picture of its own, as the monster of a
/// trial or the spirit, and the character in the world. The guides' boxes keep them clear, as they keep the words clear.
/// </summary>
public static class ShownFigures
{
    /// <summary>
    /// The part of a preview's picture that its figure fills, as a fraction of the picture from its lower left: the rest of a preview
    /// is empty. Null for a picture that no preview draws, and while its figure is not there.
    /// </summary>
    public static Rect? InPreview(RawImage image)
    {
        if (image.Room is not GuiBaseRoom room || room == null || room.GetComponentInChildren<Camera>() is not { Enabled: true } camera
            || Drawn(room.GetComponentsInChildren<Renderer>(), posed: false) is not { } drawn || Seen(camera, drawn) is not { } seen)
            return null;

        return InPicture(image, seen);
    }

    /// <summary>
    /// <paramref name="part"/>, a part of the texture that <paramref name="image"/> draws, as a share of the texture, where the picture
    /// shows it: as a share of the picture from its lower left, cut to the picture. Null where the picture shows no texture.
    /// </summary>
    public static Rect? InPicture(RawImage image, Rect part)
    {
        Rect uv = image.UVRect;
        if (uv.Width <= 0 || uv.Height <= 0)
            return null;
        Vector2 min = Vector2.Clamp((part.Min - uv.Position) / uv.Size, Vector2.Zero, Vector2.One);
        Vector2 max = Vector2.Clamp((part.Max - uv.Position) / uv.Size, Vector2.Zero, Vector2.One);
        return Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The box round the character in the world in the screen's viewport, as the main camera shows it; null before it is there.</summary>
    public static Rect? OfCharacter() =>
        PluginMM.mainRole.GetMainRole() is { } role && role != null && CameraUtils.main is { } camera && camera != null
            && Drawn(role.GetComponentsInChildren<Renderer>(), posed: true) is { } drawn ? Seen(camera, drawn) : null;

    /// <summary>
    /// <paramref name="viewport"/>, a box in the screen's viewport, in the units of <paramref name="rect"/>, the rectangle of a panel's
    /// node that its boxes are placed in.
    /// </summary>
    public static Rect ViewportIn(RectTransform rect, Rect viewport)
    {
        Vector2 Local(Vector2 point)
        {
            rect.ScreenToLocal(UIManager.RootCamera.ViewportToScreen(new Vector3(point, 0)).XY, UIManager.RootCamera, out Vector2 local);
            return local;
        }

        Vector2 min = Local(viewport.Min), max = Local(viewport.Max);
        return Rect.FromEdges(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y));
    }

    /// <summary>The box in the viewport of <paramref name="camera"/> round <paramref name="figure"/>; null with part of it behind the camera.</summary>
    private static Rect? Seen(Camera camera, Bounds figure)
    {
        (Vector2 min, Vector2 max) = (new(float.MaxValue), new(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 point = figure.Min + (figure.Size * new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1));
            Vector3 seen = camera.WorldToViewport(point);
            if (seen.Z <= 0)
                return null;
            (min, max) = (Vector2.Min(min, seen.XY), Vector2.Max(max, seen.XY));
        }

        return Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// The box in the world round what <paramref name="parts"/> draw, sparks and glows left out, as they come and go, and the flat
    /// shadow on the ground; null with nothing drawn. <paramref name="posed"/> counts a skinned part where its bones hold it: the box
    /// that it is culled by holds every pose, and round the character seen from near, as the mounts' screen shows the rider, it
    /// reached a head's height above the head. The one draw of a body's parts then counts by the parts, as it draws hidden ones too.
    /// </summary>
    public static Bounds? Drawn(List<Renderer> parts, bool posed)
    {
        Bounds? all = null;
        foreach (Renderer part in parts)
        {
            if (part is ParticleEmitter || !part.IsActiveAndEnabled || part.Bounds.Size.Y == 0 || (posed && part is vorl_anim.AnimPartsRenderer))
                continue;
            Bounds box = posed && part is SkinnedRenderer skinned ? skinned.PosedBounds() : part.Bounds;
            if (all is { } before)
                box.Enclose(before);
            all = box;
        }

        return posed && all is { } pose ? OnGrid(pose) : all;
    }

    // A pose's box reaches out to the next two centimetres, so that it stands still while the figure only breathes or sways: the
    // places round it are weighed again whenever it changes, and a bubble beside it would shift with every breath. Five took the
    // room of a head's top over the wardrobe's figure, seen from near.
    private const float Grid = 0.02f;

    private static Bounds OnGrid(Bounds pose) => Bounds.FromCorners(
        new Vector3(MathF.Floor(pose.Min.X / Grid), MathF.Floor(pose.Min.Y / Grid), MathF.Floor(pose.Min.Z / Grid)) * Grid,
        new Vector3(MathF.Ceiling(pose.Max.X / Grid), MathF.Ceiling(pose.Max.Y / Grid), MathF.Ceiling(pose.Max.Z / Grid)) * Grid);
}
