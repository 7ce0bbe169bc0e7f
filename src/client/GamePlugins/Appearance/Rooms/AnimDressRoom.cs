/*
 * Draws a set of small head pictures into one render texture, so that many images can share it
 * through different UV rectangles. Build sizes the grid and starts a task that dresses a single
 * AnimAppear in each option in turn, waits for it to load, and renders it into its cell. The scene
 * and cameras are made on the first run and reused. SetIcon can be called while the task is still
 * running, because the grid is fixed before it starts.
 */
using System.Collections;
using entity;
using fast_ui;
using vorl_anim;

namespace room;

/// <summary>Pictures a head with each hair, face, eye or mouth on offer, one after another, into the cells of one atlas.</summary>
public sealed class AnimDressRoom : RoomBase
{
    public const int TEX_WIDTH = 1024;
    public const int ICON_SIZE = 128;
    public const string RES_ID_ROOM = "dress_room";

    private const int DepthBits = 8;
    private const float FarClip = 5;

    /// <summary>In the order of <see cref="SelType"/>.</summary>
    public static readonly string[] CameraNames = ["cam_hair", "cam_face", "cam_eye", "cam_mouth", "cam_head"];

    private BuildParam _param;
    private Task _task;
    private int _horz_count = 1;
    private int _vert_count = 1;
    private float _horz_unit = 1;
    private float _vert_unit = 1;
    private RenderTexture _rt;
    private Camera[] _cam_arr;
    private AnimAppear _appear;

    /// <summary>
    /// A head icon tries no options, so it is one picture whatever sel_list holds.
    /// </summary>
    private int PictureCount => _param.sel_type == SelType.HeadIcon ? 1 : _param.sel_list.Count;

    public static AnimDressRoom Create(string name) => RoomManager.instance.CreateRoom<AnimDressRoom>(name);

    /// <summary>Lays the atlas out and starts drawing its cells, which takes a few frames for each.</summary>
    public void Build(BuildParam param)
    {
        _param = param;
        // At least one cell, so that an empty list doesn't make the divisions below divide by
        // zero.
        int cells = Math.Max(1, PictureCount);
        _horz_count = Math.Min(cells, TEX_WIDTH / ICON_SIZE);
        // Rounds up. Ten options give 8 columns and (10 + 7) / 8 = 2 rows, a texture of 1024 by
        // 256; three options give 3 columns and one row, 384 by 128.
        _vert_count = (cells + _horz_count - 1) / _horz_count;
        (_horz_unit, _vert_unit) = (1f / _horz_count, 1f / _vert_count);
        (int width, int height) = (_horz_count * ICON_SIZE, _vert_count * ICON_SIZE);
        // A texture of the right size is kept, so images already showing it stay valid. A new one
        // is cleared, so cells not yet drawn are transparent.
        if (_rt == null || _rt.Width != width || _rt.Height != height)
        {
            Destroy(_rt);
            _rt = new RenderTexture(width, height, DepthBits) { Name = Name, AntiAliasing = Graphics.AntiAliasing };
            GLUtils.Clear(_rt, clearDepth: true, clearColor: true, Color.Clear);
        }

        _task ??= new Task(auto_run: true);
        _task.Start(_BuildAll());
    }

    public RenderTexture GetTexture() => _rt;

    /// <summary>Cell 0 is at the lower left.</summary>
    public Rect GetUVRect(int index)
    {
        (int row, int column) = Math.DivRem(index, _horz_count);
        // With ten options, index 9 is row 1, column 1, so the rectangle starts at (0.125, 0.5)
        // and measures 0.125 by 0.5.
        return new Rect(column * _horz_unit, row * _vert_unit, _horz_unit, _vert_unit);
    }

    public void SetIcon(RawImage img, int idx)
    {
        img.SetTexture(_rt);
        img.UVRect = GetUVRect(idx);
        img.SetGraphicDirty();
    }

    /// <summary>
    /// The cell is the option's place in sel_list, so the list must keep its order after Build.
    /// </summary>
    public void SetIcon(RawImage img, EquipBase ebase) => SetIcon(img, _param.sel_list.IndexOf(ebase));

    public void InitScene()
    {
        Transform scene = AnimResPool.instance.GetSharedTemplate(RES_ID_ROOM).Copy(Transform).Transform;
        _cam_arr = Array.ConvertAll(CameraNames, name => TransformUtils.FindChildDeep(scene, name).GetComponent<Camera>());
        foreach (Camera camera in _cam_arr)
        {
            // Comes first, so that the two settings below have the last word.
            InitCamera(camera);
            camera.AllowHdr = false;
            camera.FarClip = FarClip;
        }

        _appear = AnimAppear.CreateAppear("appear", Transform);
        _appear.Init(null, null);
    }

    protected override void Destroyed()
    {
        _param = null;
        objcleaner.Stop(ref _task);
        Destroy(_rt);
        _rt = null;
    }

    private IEnumerator _BuildAll()
    {
        if (_cam_arr == null)
        {
            InitScene();
        }

        _appear.Transform.LocalEulerAngles = _param.head_rotate;
        for (int index = 0, count = PictureCount; index < count; index++)
        {
            // Must be set before BuildConfig, because BuildParam picks the option being tried by
            // this index.
            _param.tmp_idx = index;
            _appear.UpdateAppear(AnimConfigBuilder.BuildConfig(_param), show_log: false);
            while (_appear.IsLoading)
            {
                yield return 0;
            }

            // Needs the loaded body, and is given a frame before the camera draws.
            _appear.PrepareRender();
            yield return 0;

            Camera camera = _cam_arr[(int)_param.sel_type];
            camera.Target = _rt;
            // Limits drawing to this option's cell; GetUVRect serves here as well as in SetIcon,
            // so the picture and its image agree.
            camera.Viewport = GetUVRect(index);
            camera.Render();
        }
    }
}
