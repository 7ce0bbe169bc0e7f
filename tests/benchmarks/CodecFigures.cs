using System.Text.Json;
using entity;
using protobuf;
using Vorl.Publisher.Protocol;
using Vorl.Tests;

namespace Vorl.Benchmarks;

/// <summary>Decoding a full character and a bag of 100 items, against System.Text.Json reading the same objects.</summary>
public sealed class CodecFigures : IFigureGroup
{
    private const int BagItems = 100;
    private const int Runs = 2000;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var samples = new SampleMessages();
        object[] messages =
        [
            samples.Make<M2C_CHARACTER_SEND_BASE>(),
            new M2C_PACKAGE_GET_PACKAGE { packages = [.. Enumerable.Range(0, BagItems).Select(_ => samples.Make<ChPackageItem>())] },
        ];

        PB_Proto proto = SchemaWriter.ForGame().Load();
        var decoder = new PB_Decoder(proto);
        byte[][] bodies = [.. messages.Select(message => Wire.Encode(proto, message, PB_Presence.Server))];
        var options = new JsonSerializerOptions { IncludeFields = true, IgnoreReadOnlyProperties = true };
        (byte[] Text, Type Type)[] texts = [.. messages.Select(m => (JsonSerializer.SerializeToUtf8Bytes(m, options), m.GetType()))];

        void Decode() => Array.ForEach(bodies, body => decoder.Decode(new BinaryReader(new MemoryStream(body))));
        void Read() => Array.ForEach(texts, json => JsonSerializer.Deserialize(json.Text, json.Type, options));

        // The time alone over spells, as the cores slow for tenths of a second at a time; the ratio by turns, as it compares the two
        // on the machine as it is at one time.
        yield return ("codec.decode_us", Timing.QuickSpellsMedianMs(Decode) * 1000);
        (double codecMs, double jsonMs) = Timing.MediansMsByTurns(Decode, Read, Runs);
        yield return ("codec.decode_time_vs_json", codecMs / jsonMs);
    }
}
