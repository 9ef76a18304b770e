using BenchmarkDotNet.Attributes;
using GloopRumble.Platform.Saves;

namespace GloopRumble.Benchmarks;

/// <summary>
/// The save codec in memory: encoding the record (target, with decoding: at most 20 µs together) and
/// decoding it through NrbfDecoder. The record is a mid-game one with both strings set.
/// </summary>
[MemoryDiagnoser]
public class SaveCodecBenchmarks
{
    private readonly serializable_data _record = MidGameRecord();
    private byte[] _buffer = [];
    private byte[] _file = [];

    [GlobalSetup]
    public void Setup()
    {
        _file = SaveCodec.Default.Encode(_record);
        _buffer = new byte[_file.Length];
    }

    [Benchmark]
    public int Encode() => SaveCodec.Default.Encode(_record, _buffer);

    [Benchmark]
    public serializable_data Decode() => SaveCodec.Decode(_file);

    [Benchmark(Baseline = true)]
    public serializable_data EncodeAndDecode()
    {
        SaveCodec.Default.Encode(_record, _buffer);
        return SaveCodec.Decode(_buffer);
    }

    internal static serializable_data MidGameRecord() => new()
    {
        current_zone = 3,
        current_stage = 57,
        current_substage = 4,
        boss_stage_killed = 56,
        gold_numeric_value = 1.234e18,
        rebirth_souls = 98765.4321,
        blue_gems = 1234,
        speed = 7.5f,
        critical_chance = 23.5f,
        last_date = "2031-12-24-23-59-58",
        checkpoint_map_name = "forest",
        pet_1_summoned = true,
        pet_1_damage = 0.35,
        monster_killed = 123456,
    };
}

/// <summary>A save end to end on the real file system: encode, write the temporary file, flush it to the disk, swap it in.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveToDiskBenchmarks
{
    private readonly serializable_data _record = SaveCodecBenchmarks.MidGameRecord();
    private string _folder = "";
    private SaveFileStore? _store;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "gloop-save-benchmark-" + Guid.NewGuid().ToString("N"));
        _store = new SaveFileStore(_folder);
        _store.Save(_record); // from here on every save replaces a file and keeps a backup
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void SaveWithFlushToDisk() => _store!.Save(_record);
}
