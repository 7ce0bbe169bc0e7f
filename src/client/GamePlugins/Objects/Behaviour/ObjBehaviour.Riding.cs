using entity;
using vorl_anim;

// A rider fights, collects and makes on foot, and mounts again a moment after the last of those has ended.
public sealed partial class ObjBehaviour
{
    private const float RemountDelay = 1;

    // How many running routines want the rider on foot.
    private int _tmp_down_count;
    private HorseBase _ride_horse;

    public bool IsRide => _ride_horse != null;

    public void UpdateRide(bool change_speed)
    {
        if (!_is_controlled)
            return;

        var mount = _tmp_down_count == 0 && _data.appear is RoleAppearData role ? AnimUtils2.GetValidHorseAppearData(role) : null;
        var horse = mount != null ? DB.HorseBase[mount.horse_id] : null;
        if (horse == _ride_horse && !change_speed)
            return;

        _ride_horse = horse;
        RestartMove();
    }

    /// <summary>Dismounts for as long as the calling routine runs.</summary>
    public void SetTmpDownHorse()
    {
        Task.SetLeave(_LeaveTmpDownHorse);
        if (++_tmp_down_count == 1)
            ApplyTmpDownHorse();
    }

    public void CheckTmpDownHorse()
    {
        if (_data != null && _tmp_down_count == 0)
            ApplyTmpDownHorse();
    }

    private void _LeaveTmpDownHorse()
    {
        if (--_tmp_down_count == 0)
            AppTime.DelayCall(RemountDelay, CheckTmpDownHorse);
    }

    private void ApplyTmpDownHorse()
    {
        if (_appear != null)
            _appear.SetTmpDownHorse(_tmp_down_count > 0);
        UpdateRide(false);
    }
}
