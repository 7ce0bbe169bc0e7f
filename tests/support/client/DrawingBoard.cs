/*
 * Hosts UI nodes on a canvas of their own and rebuilds them whenever that canvas is about to draw,
 * so a test only adds nodes and runs frames. The constructor hooks RunPasses to the canvas, paints
 * one atlas for the faces and the underline, and installs the board as the static manager that the
 * rich text parser asks for colours and sprites. That manager is shared state, so Dispose has to
 * run to give the former one back.
 */
using fast_ui;

namespace Vorl.Tests;

/// <summary>A bare canvas whose nodes get the toolkit's three passes in every frame, with drawn sprites and faces to put on it.</summary>
public sealed class DrawingBoard : IRichTextManager, IDisposable
{
    /// <summary>A face that is twice as wide as it is tall.</summary>
    public const int WideFace = 502;
    public const int MissingFace = 999;

    /// <summary>
    /// Ids up to this one count as animated; WideFace and MissingFace lie above it.
    /// </summary>
    private const int LastAnimatedFace = 500;
    private const int FaceSide = 32;
    private const int FaceFrames = 2;
    private const int FramesPerSecond = 5;

    private readonly Sprite[] faces;
    private readonly Sprite wideFace;
    /// <summary>
    /// Read by the initialiser, and so before the constructor puts the board in its place.
    /// </summary>
    private readonly IRichTextManager formerManager = RichTextParser.manager;

    public DrawingBoard(float scale = 1)
    {
        Canvas = new SceneObject("board").AddComponent<Canvas>();
        (Canvas.ScaleFactor, Canvas.PixelPerfect) = (scale, true);
        Root = Canvas.SceneObject.AddComponent<UINode>();
        Canvas.AboutToDraw += RunPasses;

        // Three cells, 96 by 32 pixels in all: two face frames, then white, from which the
        // underline takes a patch of 4 by 4 away from the edges.
        var atlas = Paint(FaceSide * (FaceFrames + 1), FaceSide, FacePixel);
        faces = [.. Enumerable.Range(0, FaceFrames).Select(frame => new Sprite(atlas, new Rect(frame * FaceSide, 0, FaceSide, FaceSide)))];
        wideFace = new Sprite(atlas, new Rect(0, 0, FaceSide * 2, FaceSide));
        Underline = new Sprite(atlas, new Rect(FaceFrames * FaceSide + 4, 4, 4, 4));
        RichTextParser.manager = this;
    }

    public Canvas Canvas { get; }

    public UINode Root { get; }

    public Font Font { get; } = new("board");

    public Sprite Underline { get; set; }

    public static Texture Paint(int width, int height, Func<int, int, Color> pixel)
    {
        var texture = new Texture(width, height) { Name = "painted", Wrap = TextureWrap.Clamp };
        texture.SetPixels([.. Enumerable.Range(0, width * height).Select(i => (Color32)pixel(i % width, i / width))]);
        return texture;
    }

    /// <summary>Makes an unbound node whose rect is measured from the middle of its parent.</summary>
    public static UINode NewNode(SceneObject obj, Rect rect, params UIComp[] comps)
    {
        var rt = obj.GetOrAddComponent<RectTransform>();
        (rt.SizeDelta, rt.AnchoredPosition) = (rect.Size, rect.Center);
        var node = obj.AddComponent<UINode>();
        node._comps.AddRange(comps);
        return node;
    }

    public UINode Add(Rect rect, params UIComp[] comps) => Add(Root, rect, comps);

    public UINode Add(UINode parent, Rect rect, params UIComp[] comps)
    {
        if (!Root.HasBind)
        {
            Root.Bind(null);
        }

        var node = NewNode(parent.SceneObject.CreateChild("node"), rect, comps);
        parent.AddChild(node);
        return node;
    }

    public Text NewLabel(string text, int size = 20) => new() { _font = Font, _size = size, _text = text, _is_rich = true };

    public void Dispose()
    {
        RichTextParser.manager = formerManager;
        TextWrapper2.WrapBySpace = false;
    }

    string IRichTextManager.ParseColor(string tag) => tag == "gold1" ? "#d9b25f" : tag;

    Sprite IRichTextManager.GetUnderLineSprite(bool has_anim) => Underline;

    bool IRichTextManager.HasAnim(int face_id) => face_id <= LastAnimatedFace;

    /// <summary>
    /// The time since time_start picks the frame: 0.3 s gives 1.5, cut to 1, the shut eyes; 0.4 s
    /// gives 2, which wraps to 0.
    /// </summary>
    Sprite IRichTextManager.GetSprite(int face_id, float time_start) => face_id switch
    {
        MissingFace => null,
        WideFace => wideFace,
        > LastAnimatedFace => faces[0],
        _ => faces[(int)((Clock.Time - time_start) * FramesPerSecond) % FaceFrames],
    };

    /// <summary>A smiling face, the same with its eyes shut, and then plain white.</summary>
    private static Color FacePixel(int x, int y)
    {
        int frame = x / FaceSide;
        // Folding x around the middle lets one eye and half a mouth draw both sides. In frame 1
        // the eye keeps only rows 19 and 20, where point.Y is 3.5 and 4.5.
        var point = new Vector2(MathF.Abs(x % FaceSide - 15.5f), y - 15.5f);
        bool eye = Vector2.Distance(point, new Vector2(5, 4)) < 2.5f && (frame == 0 || MathF.Abs(point.Y - 4) < 1);
        bool mouth = point.Y < -3 && MathF.Abs(point.Length() - 8) < 1.2f;
        var color = eye || mouth ? Color.Black : new Color(1, 0.8f, 0.2f);
        return frame == FaceFrames ? Color.White : color.WithAlpha(Maths.Clamp01(15 - point.Length()));
    }

    private void RunPasses()
    {
        Root.DoUpdate();
        Root.BuildLayout(null);
        // If the count moves during the build, graphics built early in it may rest on font data
        // that has since changed, so they are built once more.
        int fontChanges = FontChangeWatcher.ChangeCount;
        Root.BuildGraphic(true);
        if (fontChanges != FontChangeWatcher.ChangeCount)
        {
            Root.BuildGraphic(true);
        }
    }
}
