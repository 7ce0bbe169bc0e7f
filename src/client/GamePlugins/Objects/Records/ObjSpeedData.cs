using entity;

/// <summary>How fast an object moves, with a passing change ("su", speed-up) that may also hold it still.</summary>
public class ObjSpeedData : IBinaryReader
{
    public float speed;

    /// <summary>Server time; 0 without a change.</summary>
    public long su_expire;

    public float su_speed_rate = 1;

    // Where the object stands while the rate is 0.
    public float su_stop_x;
    public float su_stop_y;

    /// <summary>This message's rate is the factor itself, not thousandths of it.</summary>
    public static implicit operator ObjSpeedData(M2C_SCENE_CHANGE_SPEED msg) => new()
    {
        speed = msg.speed,
        su_expire = msg.su_expire,
        su_speed_rate = msg.su_speed_rate,
        su_stop_x = msg.su_stop_x,
        su_stop_y = msg.su_stop_y,
    };

    public void ReadBinary(BinaryReader reader)
    {
        speed = reader.ReadHundredths();
        if (reader.ReadByte() != 1)
        {
            (su_expire, su_speed_rate) = (0, 1);
            return;
        }

        su_expire = reader.ReadPair();
        su_speed_rate = reader.ReadThousandths();
        if (su_speed_rate == 0)
            (su_stop_x, su_stop_y) = (reader.ReadHundredths(), reader.ReadHundredths());
    }

    public override string ToString()
    {
        string text = $"speed:{speed}";
        if (su_expire <= 0)
            return text;

        text += $", su_expire:{su_expire}, su_speed_radix:{su_speed_rate}";
        return su_speed_rate == 0 ? text + $", su_stop_x:{su_stop_x}, su_stop_y:{su_stop_y}" : text;
    }
}
