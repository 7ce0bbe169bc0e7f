/*
 * Holds the graphics and sound settings and pushes them to the engine, the scene, the sound
 * manager and the text. Init picks the device's default level, fills in its preset, loads the
 * stored values over it and applies the result. After that, code edits the public fields and calls
 * SetChanged; the next Tick applies and saves everything in one go. SceneManager and SoundManager
 * need their instances before Init, since applying uses both without a null check.
 */
using System.Text;
using vorl_effect.sound;

/// <summary>
/// The player's graphics and sound settings. A change takes effect, and is stored, in the frame after <see cref="SetChanged"/>.
/// </summary>
public class MySystemSettings : Component
{
    /// <summary>
    /// Also the last index of Presets, so the two must change together.
    /// </summary>
    public const int HighestLevel = 2;

    private const string StoredAs = "setts";
    private const float OutlineDistance = 20;

    /// <summary>
    /// Indexed by quality level, lowest first. The font scales come to about 1.43, 1.18 and 1, so
    /// text is enlarged more at the lower levels.
    /// </summary>
    private static readonly Preset[] Presets =
    [
        new(Polished: false, Glow: false, ViewDistance: 15, MaxAppear: 20, GrassDistance: 30, FontScale: 1 / 0.7f),
        new(Polished: true, Glow: false, ViewDistance: 30, MaxAppear: 40, GrassDistance: 40, FontScale: 1 / 0.85f),
        new(Polished: true, Glow: true, ViewDistance: 45, MaxAppear: 50, GrassDistance: 50, FontScale: 1),
    ];

    /// <summary>Null until the base layer has started.</summary>
    public static MySystemSettings instance;

    public int quality_level = HighestLevel;
    public AntiAtiasing antiAliasing = AntiAtiasing.X2_Multi_Sample;
    public float outline_dist = OutlineDistance;
    public bool glow = true;
    public bool wind = true;

    /// <summary>How far away scene objects still show.</summary>
    public float fov_size = 45;

    /// <summary>How many of the nearest objects show their full appearance.</summary>
    public float max_appear = 50;

    /// <summary>
    /// Not part of a preset: SetDefault leaves this and the sound settings as they are.
    /// </summary>
    public float max_headinfo = 50;
    public float grass_dist = 50;
    public bool bgm_enabled = true;
    public float bgm_volume = 1;
    public bool ui_enabled = true;
    public float ui_volume = 0.5f;
    public bool fight_enabled = true;
    public float fight_volume = 0.5f;
    public float font_scale = 1;

    private bool _has_init;
    private bool _changed;

    /// <summary>
    /// The numbers matter, because ApplyToEngine casts them straight to the engine's sample count.
    /// </summary>
    public enum AntiAtiasing
    {
        Disabled = 0,
        X2_Multi_Sample = 2,
        X4_Multi_Sample = 4,
        X8_Multi_Sample = 8,
    }

    /// <summary>
    /// Rises once for each Tick that applies changes, however many fields were edited, and not for
    /// Init.
    /// </summary>
    public int ChangeCount { get; private set; }

    public bool outline
    {
        // Outlines are stored only as a distance: 0.5 reads as off, and switching them on always
        // sets 20.
        get => outline_dist >= 1;
        set => outline_dist = value ? OutlineDistance : 0;
    }

    public void Init()
    {
        // Set before ApplySettings, which leads to SceneManager.UpdateOptions, where the quality
        // level is read through this instance.
        instance = this;
        _has_init = true;
        quality_level = QualityUtils.GetDefaultQualityLevel();
        SetDefault(quality_level);
        LoadSettings();
        ApplySettings();
    }

    /// <summary>Resets the settings that depend on the quality level.</summary>
    public void SetDefault(int ql)
    {
        // Out-of-range levels take the nearest preset, -1 the first and 5 the last. The
        // quality_level field itself is not changed here.
        Preset preset = Presets[Math.Clamp(ql, 0, HighestLevel)];
        outline = wind = preset.Polished;
        antiAliasing = preset.Polished ? AntiAtiasing.X2_Multi_Sample : AntiAtiasing.Disabled;
        glow = preset.Glow;
        fov_size = preset.ViewDistance;
        max_appear = preset.MaxAppear;
        grass_dist = preset.GrassDistance;
        font_scale = preset.FontScale;
    }

    public void SetChanged() => _changed = true;

    public void LoadSettings() => MyPlayerPrefs.LoadObject(StoredAs, this);

    public void SaveSettings() => MyPlayerPrefs.SaveObject(StoredAs, this);

    public void ApplySettings()
    {
        // Goes first because it clamps quality_level, which UpdateOptions reads a few lines later.
        string changes = ApplyToEngine();
        vorl_scene.GrassGroup.GrassDistance = grass_dist;
        ShaderUtils.EnableKeyword("WIND", wind);
        vorl_scene.SceneManager.instance.UpdateOptions();

        ApplySound(SoundType.BGM, bgm_enabled, bgm_volume);
        ApplySound(SoundType.UI, ui_enabled, ui_volume);
        ApplySound(SoundType.Fight, fight_enabled, fight_volume);

        fast_ui.Text.FontScale = font_scale;
        // Raised after the values are in place, so that listeners read the new ones.
        AppUtils.QualityChanged.Invoke();
        EngineLog.Info("ApplySettings" + changes);
    }

    protected override void Tick()
    {
        if (!_has_init || !_changed)
            return;

        // Cleared before applying, so that a SetChanged made by a listener in the meantime is kept
        // for the next frame.
        _changed = false;
        ChangeCount++;
        ApplySettings();
        // Saving after applying stores the clamped quality level.
        SaveSettings();
    }

    private static void ApplySound(SoundType type, bool open, float volume)
    {
        SoundManager.instance.SetOpen(type, open);
        SoundManager.instance.SetVolume(type, volume);
    }

    /// <summary>Returns a line for each value that it had to change.</summary>
    private string ApplyToEngine()
    {
        var changes = new StringBuilder();
        quality_level = Math.Clamp(quality_level, 0, HighestLevel);
        // The engine is written to only when its value differs, which also keeps the log to real
        // changes.
        if (Quality.Level != quality_level)
        {
            Quality.Level = quality_level;
            changes.Append('\n').AppendFormat("  quality_level:{0}", quality_level);
        }
        if (Graphics.AntiAliasing != (int)antiAliasing)
        {
            Graphics.AntiAliasing = (int)antiAliasing;
            changes.Append('\n').AppendFormat("  antiAliasing:{0}", antiAliasing);
        }
        return changes.ToString();
    }

    /// <param name="Polished">Outlines, wind and smooth edges.</param>
    private sealed record Preset(bool Polished, bool Glow, float ViewDistance, float MaxAppear, float GrassDistance, float FontScale);
}
