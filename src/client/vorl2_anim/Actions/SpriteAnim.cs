/// <summary>A flip book on a quad that faces the camera.</summary>
public sealed class SpriteAnim : Component
{
    public Sprite first_sprite;
    public int sprite_count;
    public float duration = 1;
    public bool loop;

    [Stored] internal Sprite[] _sprite_arr;

    private readonly PropertyBlock _frame = new();
    private Renderer _sr;
    private float _time_start;

    /// <summary>Null once an animation that does not loop is over.</summary>
    public static Sprite GetFrame(Sprite[] arr, float time_pass, float cycle, bool loop)
    {
        // At exactly one cycle an animation that does not loop is already over, so its last frame
        // is not held.
        if (arr is not { Length: > 0 } || cycle <= 0 || (time_pass >= cycle && !loop))
            return null;

        // With 4 frames and a cycle of 2, a time of 2.5 wraps to 0.5, a quarter of the cycle, and
        // gives frame 1.
        return arr[Math.Min((int)(Maths.Clamp01(time_pass % cycle / cycle) * arr.Length), arr.Length - 1)];
    }

    /// <summary>Frames are never derived from the first: they are stored with the component.</summary>
    public static Sprite[] LoadSprites(Sprite sp0, int num) => null;

    protected override void Activated()
    {
        if (_sr == null)
            _sr = GetComponent<Renderer>();
        _sprite_arr ??= LoadSprites(first_sprite, sprite_count);
        _time_start = Clock.Time;
    }

    protected override void LateTick()
    {
        Show(GetFrame(_sprite_arr, Clock.Time - _time_start, duration, loop));
        var camera = Camera.Current != null ? Camera.Current : Camera.Main;
        if (camera != null)
            Transform.Rotation = camera.Transform.Rotation;
    }

    private void Show(Sprite sprite)
    {
        if (_sr == null)
            return;

        // Only the renderer is switched off, so the component ticks on and can show a frame again
        // after a restart.
        _sr.Enabled = sprite != null;
        if (sprite == null)
            return;

        var uv = sprite.OuterUv;
        // Size first, then offset: corners (0.25, 0.5) and (0.5, 1) give (0.25, 0.5, 0.25, 0.5),
        // which maps the whole quad onto the sprite's part of its texture.
        _frame.SetTexture(ShaderProperty.MainTexture, sprite.Texture, new Vector4(uv.Z - uv.X, uv.W - uv.Y, uv.X, uv.Y));
        _sr.SetPropertyBlock(_frame);
    }
}
