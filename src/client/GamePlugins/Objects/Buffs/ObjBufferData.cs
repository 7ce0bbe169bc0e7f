using entity;

/// <summary>The buffs of one object.</summary>
public class ObjBufferData
{
    public List<BufferInstance> List { get; } = new(10);

    public int Count => List.Count;

    public BufferInstance FindBuff(int buff_id)
    {
        // Every name plate asks in every frame, so this makes no closure.
        foreach (BufferInstance buff in List)
        {
            if (buff.buffer_id == buff_id)
                return buff;
        }

        return null;
    }

    public bool HasBuff(int buff_id) => FindBuff(buff_id) != null;

    public bool HasBuffSortId(int sort_id) => List.Exists(buff => buff.buffer_base?.sort_id == sort_id);

    public void AddBuff(BufferInstance buff) => List.Add(buff);

    /// <summary>The object hears of the changes in the next <see cref="Update"/>.</summary>
    public void UpdateBuff(M2C_SCENES_OBJ_BUFFER_UPDATE message, ObjBehaviour obj)
    {
        foreach (BufferInsClient sent in message.buffers ?? [])
        {
            sent.expire_ms = TimeUtils.ServerTime2GameTimeMs(sent.expire_ms);
            if (FindBuff(sent.buffer_id) is { } known)
                (known.expire_ms, known.dy_value) = (sent.expire_ms, sent.dy_value);
            else
                AddBuff(new BufferInstance(sent));
        }
    }

    /// <summary>Tells the object of new and of expired buffs. An expired one gets the id 0, by which its effect knows to end.</summary>
    public void Update(ObjBehaviour obj)
    {
        long now = TimeUtils.GetGameTimeMs();
        bool any_expired = false;
        for (int i = 0; i < List.Count; i++)
        {
            BufferInstance buff = List[i];
            if (now >= buff.expire_ms)
            {
                if (buff.has_notice_obj)
                    obj.OnBuffChanged(buff, false);
                buff.buffer_id = 0;
                any_expired = true;
            }
            else if (!buff.has_notice_obj)
            {
                buff.has_notice_obj = true;
                obj.OnBuffChanged(buff, true);
            }
        }

        if (any_expired)
            List.RemoveAll(static buff => buff.buffer_id == 0);
    }
}
