/*
 * Turns a .pcm capture into an AAC file with a native library. pcm2AAUsingSO reads the capture,
 * then calls Init, Encode and Uninit on the shared Encoder in that order and shows a tip for each
 * step that fails. NativeAacEncoder loads the library and binds its three functions on the first
 * Init, so Encode may only follow an Init that returned 0.
 */
using System.Runtime.InteropServices;
using Vorl.Engine;

// The native AAC encoder, bound by name the first time it is needed.
public partial class RecordButtonBehaviourAndroid
{
    /// <summary>
    /// Parameter order and types must match the native function, since nothing checks them when the
    /// pointer is bound or called.
    /// </summary>
    private delegate int InitEncoder(int bitrate, int channels, int sampleRate, int bitsPerSample, string output_file);

    private delegate int EncodeBuffer(nint input, int inputSize);

    private delegate int UninitEncoder();

    /// <summary>The encoder's entries; tests give a fake of their own.</summary>
    public interface IAacEncoder
    {
        int Init(int bitrate, int channels, int sampleRate, int bitsPerSample, string output_file);

        int Encode(byte[] pcm);

        int Uninit();
    }

    /// <summary>
    /// Static, so the library once bound serves all later recordings.
    /// </summary>
    public static IAacEncoder Encoder = new NativeAacEncoder();

    /// <summary>A failed encoding leaves a broken file, so it is reported and counts as a failure.</summary>
    private bool pcm2AAUsingSO(string voice_id)
    {
        string pcm = AppUtils.GetLocalSavePath("voicedata", false) + "/" + voice_id + ".pcm";
        // A missing capture or target path fails without a tip; pcm2AAC logs the failure.
        if (!File.Exists(pcm) || getVoiceDataFilePath(voice_id) is not { } aac)
            return false;

        byte[] data;
        try
        {
            data = File.ReadAllBytes(pcm);
        }
        catch (IOException)
        {
            BaseMM.notice.ShowTip(string.Format("failed to open pcm :{0}.", pcm));
            return false;
        }

        int ret = Encoder.Init(AacBitrate, AacChannels, RECORD_FREQ, AacBitsPerSample, aac);
        // 0 alone means success. After a failed Init nothing may be encoded, because the delegates
        // can still be null.
        if (ret != 0)
        {
            BaseMM.notice.ShowTip(string.Format("AACEncoder_init failed iRet:{0}.", ret));
            return false;
        }

        ret = Encoder.Encode(data);
        // Called before the result is judged, so the encoder is closed after a failed encoding as
        // well.
        Encoder.Uninit();
        if (ret == 0)
            return true;

        BaseMM.notice.ShowTip(string.Format("AACEncoder_encode failed iRet:{0}.", ret));
        return false;
    }

    private sealed class NativeAacEncoder : IAacEncoder
    {
        private InitEncoder init;
        private EncodeBuffer encode;
        private UninitEncoder uninit;

        public int Init(int bitrate, int channels, int sampleRate, int bitsPerSample, string output_file)
        {
            // Any value but 0 would do: the caller takes a library that cannot be loaded for a
            // failed Init.
            if (!Bind())
                return -1;
            return init(bitrate, channels, sampleRate, bitsPerSample, output_file);
        }

        public int Encode(byte[] pcm)
        {
            // The native code reads through a raw address, so the collector must not move the
            // array meanwhile. The finally block releases it even when the call throws; otherwise
            // it would stay pinned.
            GCHandle pinned = GCHandle.Alloc(pcm, GCHandleType.Pinned);
            try
            {
                return encode(pinned.AddrOfPinnedObject(), pcm.Length);
            }
            finally
            {
                pinned.Free();
            }
        }

        /// <summary>
        /// Gives 0 when nothing was ever bound.
        /// </summary>
        public int Uninit() => uninit?.Invoke() ?? 0;

        private bool Bind()
        {
            // A set init stands for a bound library. A failed load leaves it null, so the next
            // Init tries again.
            if (init != null)
                return true;
            if (!NativeLibrary.TryLoad("aac-encoder", out nint library))
                return false;

            init = Marshal.GetDelegateForFunctionPointer<InitEncoder>(NativeLibrary.GetExport(library, "AACEncoder_init"));
            encode = Marshal.GetDelegateForFunctionPointer<EncodeBuffer>(NativeLibrary.GetExport(library, "AACEncoder_encode"));
            uninit = Marshal.GetDelegateForFunctionPointer<UninitEncoder>(NativeLibrary.GetExport(library, "AACEncoder_uninit"));
            return true;
        }
    }
}
