using System.Collections;
using vorl_anim;
using vorl_effect.sound;

// Effects that hang on the object, its sounds, and the camera shakes it causes.
public sealed partial class ObjBehaviour
{
    private const int MonsterAppearMs = 2000;

    private List<AppearEffect> _att_list;
    private MultiSoundPlayer _sound;

    /// <summary>Null when there is no such effect. An object wears each effect once.</summary>
    public AppearEffect AddAttachment(int res_id)
    {
        if (FindAttachment(res_id) is { } worn)
            return worn;

        var effect = TakeEffect(res_id);
        if (effect == null)
            return null;

        effect.res_id = res_id;
        effect.SetActive();
        (_att_list ??= []).Add(effect);
        return effect;
    }

    public void RemoveAttachment(int res_id)
    {
        if (FindAttachment(res_id) is not { } worn)
            return;

        _att_list.Remove(worn);
        HideEffect(worn);
    }

    public void ClearAttachments()
    {
        _att_list?.ForEach(HideEffect);
        _att_list?.Clear();
    }

    /// <summary>With <paramref name="check_mr"/>, only for the player's own character.</summary>
    public void PlaySound(bool check_mr, string res_id)
    {
        if (string.IsNullOrEmpty(res_id) || (check_mr && !IsMainRole))
            return;

        if (_sound == null)
            _sound = MultiSoundPlayer.CreateFight(Transform, "sound");
        _sound.PlayOnce(res_id);
    }

    /// <summary>With <paramref name="check_mr"/>, only for the player's own character.</summary>
    public void PlayShake(bool check_mr, float value)
    {
        if ((!check_mr || IsMainRole) && CameraManager.instance != null)
            CameraManager.instance.shake_player.PlayShake(value);
    }

    private static void HideEffect(AppearEffect effect)
    {
        if (effect != null)
            effect.SetInactive();
    }

    private AppearEffect FindAttachment(int res_id) => _att_list?.Find(effect => effect.res_id == res_id);

    /// <summary>A pooled effect, aimed at this object but not switched on yet.</summary>
    private AppearEffect TakeEffect(int res_id)
    {
        var effect = res_id == 0 ? null : GameResPool.instance.GetAppearEffect(res_id);
        if (effect != null)
            effect.target = this;
        return effect;
    }

    [State(MonsterAppearStateId)]
    private IEnumerator State_MonsterAppear()
    {
        if (MonsterRow is not { } monster)
            yield break;

        var effect = TakeEffect(monster.appear_effect_id);
        if (effect != null)
        {
            effect.SetActive();
            Task.SetLeave(() => HideEffect(effect));
        }
        yield return MonsterAppearMs;
    }
}
