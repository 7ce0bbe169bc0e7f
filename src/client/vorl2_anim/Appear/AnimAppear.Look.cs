/*
 * Keeps the look laid over a body (opacity, outline, steady glow, hit flash, second texture) and
 * writes it to the parts. The values sit in fields that outlive a single build, so Dress can
 * replay them on the parts of a new body, or after a config change that kept the old one. Dress
 * needs a finished build, since it reads the skeleton, config and bundle. A flash is only recorded
 * by PlayFlash; LateTick then advances it through UpdateFlash.
 */
using easing;

namespace vorl_anim;

public sealed partial class AnimAppear
{
    private const float InvisibleAlpha = 0.01f;
    private const float OpaqueAlpha = 0.99f;
    private const float LitEmissionAlpha = 0.1f;
    private const float FlashInterval = 0.5f;

    /// <summary>
    /// Shared by all bodies and read on each flash update, so a change also affects flashes already
    /// running.
    /// </summary>
    public static float FlashDuration = 0.3f;
    public static EaseType FlashType = EaseType.Linear_Out;

    private bool _outline;
    private float _alpha = 1;
    private string _change_tex2;
    private Color _emission_color;
    private Color _flash_color;

    // The start of the running hit flash; 0 for none.
    private float _flash_time;

    public bool Outline
    {
        get => _outline;
        set
        {
            _outline = value;
            foreach (var part in _all_parts)
                part.SetOutline(value);
        }
    }

    private bool IsEmissionLit => _emission_color.A > LitEmissionAlpha;

    public void SetAlpha(float alpha)
    {
        if (_alpha == alpha)
            return;

        _alpha = alpha;
        ApplyAlpha();
    }

    /// <summary>A steady glow. A clear colour puts it out.</summary>
    public void SetEmission(Color color)
    {
        // Read before the overwrite: going from lit to unlit must write black once, while unlit to
        // unlit writes nothing and leaves a running flash alone.
        bool was_lit = IsEmissionLit;
        _emission_color = color;
        if (IsEmissionLit || was_lit)
            ShowEmission(IsEmissionLit ? color : Color.Black);
    }

    public void PlayFlash(Color color)
    {
        // A steady glow wins over a flash, and a running flash is not restarted: one begun at 10.0
        // drops a request at 10.2.
        if (IsEmissionLit || (_flash_time > 0 && Clock.Time - _flash_time < FlashInterval))
            return;

        _flash_time = Clock.Time;
        _flash_color = color;
    }

    public void ChangeTex2(string tex2)
    {
        _change_tex2 = tex2;
        foreach (var part in _all_parts)
            part.SetTex2(tex2);
    }

    /// <summary>Applies everything of the config that needs no new meshes.</summary>
    private void Dress()
    {
        UpdateShape();
        if (IsEmissionLit)
            ShowEmission(_emission_color);

        foreach (var part in _all_parts)
        {
            Paint(part, Config);
            bool is_detail = (PartSlot)part.slot_id is PartSlot.Eye or PartSlot.Mouth or PartSlot.Beard;
            part.SetLayer(is_detail ? ObjLayer.ObjectDetail : ObjLayer.Object, cast_shadow: !is_detail);
            part.SetOutline(_outline);
        }

        // Called directly because SetAlpha returns early on an unchanged value, which would leave
        // new parts without the stored alpha.
        ApplyAlpha();
        UpdateWeaponVisible();
        _change_count++;
    }

    private void Paint(AnimPartBase part, AnimConfig cfg)
    {
        var slot = (PartSlot)part.slot_id;
        if (slot is PartSlot.Body or PartSlot.Helmet or PartSlot.Hair or PartSlot.Beard)
            part.SetColor(ShaderDefs.HairColor, cfg.hair_color);
        if (slot is PartSlot.Body or PartSlot.Eye)
            part.SetColor(ShaderDefs.EyeColor, cfg.eye_color);
        if (slot is >= PartSlot.Body and <= PartSlot.Face)
            part.SetColor(ShaderDefs.SkinColor, cfg.skin_color);
        if (slot is PartSlot.Eye or PartSlot.Mouth)
            part.SetMouthEyeTexture(slot, cfg[slot]);
        if (slot is PartSlot.Hair or PartSlot.Beard or PartSlot.Eye or PartSlot.Mouth)
            return;

        // Looked up by the source slot, not the slot the part fills. On false the part's dye is
        // left as it is.
        if (_builder.GetSlotColor(part.src_slot_id, out string colors, out var flash_infos))
        {
            part.SetDyeColors(colors);
            part.SetFlashColor(flash_infos);
        }
        part.SetTex2(_change_tex2);
    }

    private void ApplyAlpha()
    {
        // At 0.01 or less parts are hidden; 0.5 shows them blended; 0.99 or more shows them
        // unblended.
        foreach (var part in _all_parts)
        {
            part.SetVisible(PartVisualMask.Alpha, _alpha > InvisibleAlpha);
            part.SetIsAlpha(_alpha is > InvisibleAlpha and < OpaqueAlpha);
            part.SetFloat(ShaderDefs.Alpha, _alpha);
        }
        UpdateShadow();
    }

    // A rider's shadow would hang in the air.
    private void UpdateShadow()
    {
        // SetAlpha can run with no body: the part loop is then empty, but the skeleton is null.
        if (_fw != null)
            _fw.SetShadowAlpha(IsAlignHorse ? 0 : _alpha);
    }

    private void UpdateWeaponVisible()
    {
        bool is_at_ease = _top_act is "Stand_Idle" or "Stand_Walk" or "Stand_CombatWalk";
        foreach (var part in _all_parts)
        {
            var slot = (PartSlot)part.slot_id;
            if (slot is not (PartSlot.Weapon1 or PartSlot.Weapon2))
                continue;

            // While standing at ease, a G01 tool is hidden in Weapon1 but stays shown in Weapon2;
            // riding hides both slots.
            bool is_put_away = slot == PartSlot.Weapon1 && is_at_ease && part.part_info.tool_type == ToolType.G01;
            part.SetVisible(PartVisualMask.Logic, !IsAlignHorse && !is_put_away);
        }
    }

    private void UpdateFlash()
    {
        if (_flash_time <= 0)
            return;

        float elapsed = Clock.Time - _flash_time;
        // Painted before the start time is cleared, because later calls return at the top and
        // could not write the closing colour. Under a steady glow the flash runs out unseen.
        if (!IsEmissionLit)
            ShowEmission(Maths.Lerp(_flash_color, Color.Black, EaseUtils.GetRate(elapsed, FlashDuration, FlashType)));
        if (elapsed >= FlashDuration)
            _flash_time = 0;
    }

    private void ShowEmission(Color color)
    {
        foreach (var part in _all_parts)
            part.SetColor(ShaderDefs.Emission, color);
    }
}
