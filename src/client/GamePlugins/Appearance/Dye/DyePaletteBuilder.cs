/*
 * Waits for a body to load, finds what the chosen dye channel is made of, and distorts that
 * material's palette into one texture that later builds draw over. Callers start the task with
 * Build and read pixels once IsDone is true or OnBuildDone has been raised.
 */
using System.Collections;
using vorl_anim;

namespace obj;

/// <summary>Draws the palette of one dye channel of a body, swirled by a seed.</summary>
public sealed class DyePaletteBuilder : IDestroy
{
    private const int Passes = 4;

    private readonly Task _task = new(auto_run: true);
    private Texture _tex = new(DistortUtils.Size, DistortUtils.Size);
    /// <summary>
    /// Type and seed that _tex was last drawn from; a build with the same pair skips the distortion
    /// and finishes at once.
    /// </summary>
    private MaterialType _last_type;
    private int _last_seed;

    public event Action OnBuildDone;

    public Texture texture => _tex;

    public bool IsDone { get; private set; }

    public void Build(AnimAppear appear, PartSlot slot, int index, int seed) => _task.Start(_Build(appear, slot, index, seed));

    public Color GetPixel(int x, int y) => IsDone ? _tex.GetPixel(x, y) : Color.Black;

    public void Destroy()
    {
        objcleaner.Destroy(ref _tex);
        _task.Stop();
        IsDone = false;
        OnBuildDone = null;
    }

    private IEnumerator _Build(AnimAppear appear, PartSlot slot, int index, int seed)
    {
        IsDone = false;
        // A null body ends the wait, and GetMaterialType then answers with its default type.
        while (appear != null && appear.IsLoading)
            yield return 0;

        var type = DyeUtils.GetMaterialType(appear, slot, index);
        if (type != _last_type || seed != _last_seed)
        {
            var palette = DyeUtils.GetColorTex(type, raise_error: true);
            // IsDone stays false here and OnBuildDone isn't raised. The remembered pair is left
            // alone too, so asking again for this type tries again.
            if (palette == null)
                yield break;

            DistortUtils.Distort(palette, DyeUtils.GetDispTex(), _tex, seed, Passes);
            (_last_type, _last_seed) = (type, seed);
        }

        IsDone = true;
        if (OnBuildDone != null)
            SafeCall.Invoke(OnBuildDone);
    }
}
