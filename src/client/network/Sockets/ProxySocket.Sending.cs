using System.Text;

namespace network;

public abstract partial class ProxySocket
{
    private const int Kilobyte = 1024;
    private const int ControlBodyKb = 4;
    private const int MaxVarintSize = 5;
    private const float Instant = 0.001f;

    public int last_send_head_size;
    public int last_send_body_size;

    private readonly int _head_size;
    private readonly MyMemoryStream _send_ms = new();
    private readonly BinaryWriter _send_bw;
    private uint _next_pack_id = 1;

    public void SendCustom(int opcode, Encode enc, PackWriter pw, int max_size_kb) =>
        Send(pw == null ? 0 : max_size_kb * Kilobyte, "SendCustom", opcode, enc, pw);

    public void SendString(int opcode, Encode enc, string str) =>
        Send(MaxVarintSize + Encoding.UTF8.GetByteCount(str), "SendString", opcode, enc, writer => writer.Write(str));

    public void SendBinary(int opcode, Encode enc, byte[] data, int offset, int size) =>
        Send(size, "SendBinary", opcode, enc, writer => writer.Write(data, offset, size));

    public void SendRegister() => SendCustom(ProxyOpcodes.Register, Encode.Binary, WriteRegister, ControlBodyKb);

    public void SendPing() => SendCustom(ProxyOpcodes.Ping, Encode.Binary, null, ControlBodyKb);

    public void SendGetQueueSize() => SendCustom(ProxyOpcodes.QueueSize, Encode.Binary, null, ControlBodyKb);

    /// <summary>Whether the proxy answers this request, so that silence after it is a bad sign.</summary>
    protected virtual bool HasResponse(ushort opcode) => true;

    private void WriteRegister(BinaryWriter writer)
    {
        writer.Write((uint)_reg.aid);
        writer.Write((ulong)_reg.pid);
        writer.Write(_reg.token ?? "");
    }

    private void Send(int body_room, string tag, int opcode, Encode enc, PackWriter pw)
    {
        if (!CheckSend(opcode))
            return;

        byte[] buff = MemoryPool.AllocBytes(_head_size + body_room, tag);
        int size = TryWriteFrame(buff, body_room, opcode, enc, pw);
        if (size == 0)
        {
            MemoryPool.Free(ref buff);
            return;
        }

        // The clock starts first: the answer may be here before the next line runs.
        if (HasResponse((ushort)opcode))
            StartAnswerClock();
        Send(buff, size, (ushort)opcode);
    }

    private bool CheckSend(int opcode)
    {
        ConnectState state = _info.state;
        if (state == ConnectState.Error)
            return false;
        if (state is ConnectState.RegisterOK or ConnectState.Maintain || opcode is >= ProxyOpcodes.Register and <= ProxyOpcodes.QueueSize)
            return true;

        EngineLog.Info($"当前状态不能发包! state:{state}, opcode:{opcode}");
        return false;
    }

    /// <returns>The frame's length, or 0 when it can't be sent.</returns>
    private int TryWriteFrame(byte[] buff, int body_room, int opcode, Encode enc, PackWriter pw)
    {
        try
        {
            _send_ms.Reset(buff);
            _send_ms.Position = Param.size_bytes;
            _send_bw.Write((ushort)opcode);
            _send_bw.Write((byte)enc);
            _send_bw.Write(_next_pack_id++);
            pw?.Invoke(_send_bw);

            int size = (int)_send_ms.Position;
            if (size - _head_size > body_room)
                throw new InvalidOperationException($"The body of {Opname(opcode)} takes more than its {body_room} bytes.");
            return TryWriteLength(size, opcode) ? size : 0;
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
            return 0;
        }
    }

    private bool TryWriteLength(int size, int opcode)
    {
        if (!IsBigSize && size > ushort.MaxValue)
        {
            Log.LogError("Send, pack too big! op:{0}, size:{1}", Opname(opcode), size);
            return false;
        }

        _send_ms.Position = 0;
        if (IsBigSize)
            _send_bw.Write((uint)size);
        else
            _send_bw.Write((ushort)size);
        last_send_head_size = _head_size;
        last_send_body_size = size - _head_size;
        return true;
    }

    /// <summary>The clock starts at the first unanswered request. Equal times mean an answer within the request's own frame.</summary>
    private void StartAnswerClock()
    {
        float now = TimeNow;

        // After some hours a float no longer resolves a millisecond.
        if (_last_recv_time >= _last_send_time)
            _last_recv_time = Math.Min(now - Instant, MathF.BitDecrement(now));
        _last_send_time = now;
    }
}
