/*
 * Checks that models, icons and effects are drawn inside interface panels. Each test gets a Board
 * from OpenBoard, a plain panel of one colour, and fills it with RawImages at fixed rectangles; a
 * room then draws its model into an image's _tex. The checks mix object state, such as angles and
 * destroyed textures, with pixel counts on pictures. Board passes drags on to the room held in
 * Turned, so that has to be set before a finger moves.
 */
using entity;
using fast_ui;
using mygui;
using room;

namespace Vorl.Tests.Playthroughs;

/// <summary>Models and effects inside the interface, shown on a blank panel.</summary>
public sealed class RoomPlaythrough : Playthrough
{
    private const int Maren = 30002;
    private const int Warden = 40006;

    [Fact]
    public void A_model_turns_by_drag_and_its_texture_goes_with_the_panel() => Play(() =>
    {
        Board board = OpenBoard();
        RawImage image = board.Add("model", new Rect(60, 140, 600, 800));
        GuiAppearRoom room = board.Turned = Show(image, Maren, AppearViewType.All);
        Show(board.Add("bust", new Rect(660, 140, 600, 800)), Maren, AppearViewType.UpHalf);
        Show(board.Add("boss", new Rect(1260, 140, 600, 800)), Warden, AppearViewType.All);
        Picture front = TakePicture("room_front");
        Texture texture = image._tex;
        Assert.Equal((400, 532), (texture.Width, texture.Height));

        // The press lands on the DragArea that Add puts beside the image, and Board.OnDrag turns
        // the room in Turned. The angle is checked as well as the picture, because changed pixels
        // don't tell which of the three models moved.
        Finger.Press(image.node).MoveBy(Display.Width / 4f, 0, frames: 16).Release();
        Assert.InRange(room.appear.Transform.EulerAngles.Y, 269, 282);
        Assert.InRange(TakePicture("room_turned").CountChanges(front), 20_000, int.MaxValue);

        image.node.SceneObject.SetActive(false);
        // The local is not reassigned here, so this comes true by the texture being destroyed: a
        // destroyed engine object compares equal to null.
        WaitUntil(() => texture == null);
        image.node.SceneObject.SetActive(true);
        WaitUntil(() => image._tex != null);
        // Read again, since the old reference already equals null and would let its part of the
        // last wait pass at once.
        texture = image._tex;
        UIManager.HidePanel(board);
        // Just the first of the three rooms is held in a variable, so the manager's child count
        // has to speak for the others.
        WaitUntil(() => texture == null && room == null && RoomManager.instance.Transform.ChildCount == 1);
    });

    [Fact]
    public void Heads_and_single_parts_are_pictured() => Play(() =>
    {
        Board board = OpenBoard();
        var worn = new RoleItemAppearData
        {
            hair_equip_id = 20070003,
            face_equip_id = 20080001,
            mouth_equip_id = 20090001,
            eye_equip_id = 20100001,
        };
        (SelType, int)[] kinds = [(SelType.Hair, 2007), (SelType.Face, 2008), (SelType.Eye, 2010), (SelType.Mouth, 2009)];
        foreach ((int row, (SelType kind, int sort)) in kinds.Index())
        {
            BuildParam head = RoomUtils.BuildRoleHeadParam(new RoleAppearData { gender = 2, item_appear_data = worn });
            (head.sel_type, head.head_rotate) = (kind, new Vector3(0, -15, 0));
            head.sel_list = [.. DB.EquipBase.Keys.Select(id => DB.EquipBase[id]).Where(equip => equip.sort_id == sort)];
            // One room for each kind builds the head once, and then serves an icon for every
            // option of that kind.
            AnimDressRoom room = AnimDressRoom.Create("create role");
            room.Build(head);
            foreach ((int column, EquipBase option) in head.sel_list.Index())
            {
                // Kinds fill two halves of two lines, counted from the bottom left. Mouth is row
                // 3, so its third option (column 2) stands at x = 40 + 1100 + 340 = 1480 and y =
                // 860 - 190 = 670.
                var cell = new Rect(40 + row % 2 * 1100 + column * 170, 860 - row / 2 * 190, 160, 160);
                room.SetIcon(board.Add("icon", cell), option);
            }
        }

        string[] parts =
        [
            "wear_knight_m+c23a36+d5deea+5b3a29", "helm_wizard+4a4fb8", "helm_knight+c23a36", "glove_steel", "shoes_steel",
            "sword_2", "staff_2", "bow_2", "hammer_2", "hair_bob",
        ];
        List<RawImage> stands = [];
        foreach ((int index, string part) in parts.Index())
        {
            stands.Add(board.Add("part", new Rect(80 + index % 5 * 350, 340 - index / 5 * 320, 300, 300)));
            RoomUtils.AddRoom<GuiPartAppearRoom>(stands[^1]).SetPartAppear(part, gender: 1);
        }

        Wait(3);
        TakePicture("room_icons");
        // The lower bound fails a stand where nothing was drawn, the upper one a picture filled
        // far beyond the part.
        Assert.All(stands, stand => Assert.InRange(Picture.Of((RenderTexture)stand._tex).Count(pixel => pixel.A > 0), 600, 30_000));
    });

    [Fact]
    public void Interface_effects_are_drawn_over_their_nodes() => Play(() =>
    {
        Board board = OpenBoard();
        string[] ids = ["520002", "520045", "520145", "520120", "520001", "520025", "520157", "520100", "520024", "520104"];
        List<UINode> cells = [.. ids.Select((_, i) => board.Add("cell", new Rect(170 + i % 5 * 360, 480 - i / 5 * 320, 110, 110)).node)];
        Frames(2);
        // Taken before any effect starts, as the measure for both later pictures.
        Picture plain = TakePicture();

        UIEffectManager.PlayEffect(board.node, "520052");
        ids.Zip(cells).ToList().ForEach(pair => UIEffectManager.PlayEffect(pair.Second, pair.First));
        Wait(0.25f);
        Assert.InRange(TakePicture("effects_interface").CountChanges(plain), 100_000, int.MaxValue);
        Wait(2.2f);
        // All effects must have run out by now, and not one pixel may differ, so anything else
        // moving on the panel would fail this.
        Assert.Equal(0, TakePicture().CountChanges(plain));
    });

    private Board OpenBoard()
    {
        TakesPictures = false;
        LogIn();
        Board board = UIManager.ShowPanel<Board>();
        WaitUntil(() => board.has_show);
        return board;
    }

    /// <summary>
    /// Returns once the model is built and has had half a second in its idle pose, so a picture
    /// taken next has it in place.
    /// </summary>
    private GuiAppearRoom Show(RawImage image, int look, AppearViewType view)
    {
        GuiAppearRoom room = RoomUtils.AddRoom<GuiAppearRoom>(image);
        room.ViewType = view;
        RoomUtils.SetAppear(room, look);
        RoomUtils.PlayIdle(room);
        WaitUntil(() => room.appear.IsAppearReady());
        Wait(0.5f);
        return room;
    }

    private sealed class Board : MyPanel
    {
        public Board() : base("common_ui/common_tips2")
        {
            _depth = PanelDepth.Alert;
            _bg_mode = BackgroundMode.SolidColor;
            _bg_color = Color.FromRgb(0x232b3a);
        }

        public GuiAppearRoom Turned { get; set; }

        public RawImage Add(string name, Rect area)
        {
            UINode child = UINode.Create(name, Transform);
            // With pivot and anchors all at zero, AnchoredPosition is the distance between the
            // bottom left corners of child and panel, and SizeDelta is the child's full size.
            child.rt.Pivot = child.rt.AnchorMin = child.rt.AnchorMax = Vector2.Zero;
            (child.rt.AnchoredPosition, child.rt.SizeDelta) = (area.Position, area.Size);
            RawImage image = child.AddComp<RawImage>();
            child.AddComp<DragArea>();
            node.AddChild(child);
            return image;
        }

        /// <summary>
        /// Hides the first child that the borrowed layout brings, so it doesn't stand among what
        /// Add places.
        /// </summary>
        protected override void OnShow() => node.FirstChild().SceneObject.SetActive(false);

        protected override void OnDrag(UINode from, TouchInfo ti) => RoomUtils.RotateY(Turned, from, ti);
    }
}
