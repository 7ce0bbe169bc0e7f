using entity;

/// <summary>How fast an object moves, with a passing change ("su", speed-up) that may also hold it still.</summary>
public class ObjSpeedData : IBinaryReader
{
    /// <summary>The byte that says a passing change follows; any other says none does.</summary>
    private const byte ChangeFollows = 1;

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
        if (reader.ReadByte() != ChangeFollows)
        {
            (su_expire, su_speed_rate) = (0, 1);
            return;
        }

        su_expire = reader.ReadPair();
        su_speed_rate = reader.ReadThousandths();
        if (su_speed_rate == 0)
            (su_stop_x, su_stop_y) = (reader.ReadHundredths(), reader.ReadHundredths());
    }

    /// <summary>The same record as <see cref="ReadBinary"/> reads. Without a passing change the rate 1 is implied.</summary>
    public void WriteBinary(BinaryWriter writer)
    {
        writer.WriteHundredths(speed);
        bool changes = su_expire != 0 || su_speed_rate != 1;
        writer.Write(changes ? ChangeFollows : (byte)0);
        if (!changes)
            return;

        writer.WritePair(su_expire);
        writer.WriteThousandths(su_speed_rate);
        if (su_speed_rate == 0)
        {
            writer.WriteHundredths(su_stop_x);
            writer.WriteHundredths(su_stop_y);
        }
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
