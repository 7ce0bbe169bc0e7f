using System.Collections;
using entity;
using vorl_anim.playable;

// A plant's side of collecting. The server keeps the stock of a public plant; a private one is counted and regrown here.
public sealed partial class ObjBehaviour
{
    private const int MinCollectMs = 500;
    private const int DefaultCollectMs = 3000;
    private const int DefaultCollectNum = 5;
    private const int DebugCollectNum = 100;
    private const int RegrowPollMs = 1000;

    // Far enough into a state's timeline to show its last pose.
    private const float StateEndTime = 1000;

    // Below zero, so that a picked plant is gone at once and stays so for a moment even when it comes straight back.
    private const float PickedAlpha = -3;

    private PlantInfo _plant_info;

    public bool IsPlant => _plant_info != null;

    public PlantBase plant_base => _plant_info?.pbase;

    public bool IsCanBeCollect(out string err_msg)
    {
        if (_plant_info is { is_private: true })
            err_msg = _plant_info.remain_num > 0 ? null : "empty";
        else if (IsPlant && _data?.appear is PlantAppearData plant)
            err_msg = plant.is_dead == 0 ? null : "is dead";
        else
            err_msg = "not plant";
        return err_msg == null;
    }

    public void UpdatePlantAppear(bool play_anim)
    {
        bool is_alive = IsCanBeCollect(out _);
        var states = _appear != null && _appear.effect != null ? _appear.effect.GetComponentInChildren<StatePlayer>() : null;
        if (states != null)
            states.Play(is_alive ? "idle" : "dead", play_anim ? 0 : StateEndTime);

        float alpha = is_alive ? 1 : 0;
        if (GetAlpha(AlphaId.Dead) == alpha)
            return;

        if (!is_alive && states != null)
            SetStartAlpha(AlphaId.Dead, PickedAlpha);
        SetAlpha(AlphaId.Dead, alpha, play_anim);
    }

    public void BeCollectOnce(ObjBehaviour att)
    {
        if (_plant_info is not { is_private: true })
            return;

        if (_plant_info.remain_num > 0)
        {
            _plant_info.remain_num--;
            UpdatePlantAppear(true);
        }
        StartAutoGrow();
    }

    public void StartAutoGrow()
    {
        if (!IsMainTaskRunning)
            QueueRoutine(nameof(_Plant_AutoGrow), _Plant_AutoGrow());
    }

    public void DebugSetPlantAlive(bool alive)
    {
        if (_plant_info is { is_private: true })
            _plant_info.remain_num = alive ? DebugCollectNum : 0;
        else if (_data.appear is PlantAppearData plant)
            plant.is_dead = alive ? 0 : 1;
    }

    private static void RepairPlantRow(PlantBase pbase)
    {
        if (pbase.collect_ms < MinCollectMs)
        {
            LogError("采集物的 采集时间 太短! plant:{0}/{1}, collect_ms:{2}", pbase.id, pbase.nick, pbase.collect_ms);
            pbase.collect_ms = DefaultCollectMs;
        }
        if (pbase.collect_num < 1)
        {
            LogError("采集物没填写数量! plant:{0}/{1}, collect_num:{2}", pbase.id, pbase.nick, pbase.collect_num);
            pbase.collect_num = DefaultCollectNum;
        }
    }

    private void InitPlant()
    {
        if (_data.aoi_type != AoiObjectType.AOI_OBJECT_TYPE_ID_PLANT || _data.xbase is not PlantBase pbase)
            return;

        RepairPlantRow(pbase);
        _plant_info = new PlantInfo { pbase = pbase, is_private = pbase.is_private != 0 };
        if (_plant_info.is_private)
        {
            _plant_info.remain_num = pbase.collect_num;
            _plant_info.relive_once = pbase.relive_ms / pbase.collect_num / 1000f;
        }
    }

    private IEnumerator _Plant_AutoGrow()
    {
        var plant = _plant_info;
        int max_num = plant.pbase.collect_num;
        while (true)
        {
            if (plant.remain_num < max_num && plant.time_recover == 0)
                plant.time_recover = AppTime.time + plant.relive_once;

            if (plant.time_recover > 0 && plant.time_recover <= AppTime.time)
            {
                plant.remain_num++;
                plant.time_recover = AppTime.time + plant.relive_once;
                UpdatePlantAppear(true);
                if (plant.remain_num >= max_num)
                    break;
            }
            yield return RegrowPollMs;
        }

        plant.remain_num = max_num;
        plant.time_recover = 0;
    }

    /// <summary>A plant's row and, for a private one, its stock.</summary>
    public sealed class PlantInfo
    {
        public PlantBase pbase;
        public bool is_private;
        public int remain_num;

        /// <summary>When the next unit grows back; 0 while none is due.</summary>
        public float time_recover;

        /// <summary>The seconds that one unit takes to grow back.</summary>
        public float relive_once;

        public void Dump()
        {
        }
    }
}
