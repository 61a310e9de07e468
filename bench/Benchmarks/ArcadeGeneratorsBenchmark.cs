using BenchmarkDotNet.Attributes;
using Mindsprout.Games.Imposter;
using Mindsprout.Games.StarLine;
using Mindsprout.Games.TowerOfColors;
using Mindsprout.Games.WhackAMole;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>
/// What the arcade games make while a child waits: a WhackAMole level from its number, a TowerOfColors sequence
/// of the tallest towers (the sample and seven wrong options, each redrawn until it differs), one changed copy
/// of an Odd One Out picture (a turn, the dearest change, on a 128 × 128 picture), and StarLine's check of a level
/// as it loads (the validator with its one-stroke search, on the shipped level it takes longest over) and its level
/// maker on the level it takes longest to make (it makes a level at play only when a text is missing or broken).
/// </summary>
[MemoryDiagnoser]
public class ArcadeGeneratorsBenchmark
{
    private readonly RandomSource _random = new(23);
    private readonly List<int> _ids = Enumerable.Range(0, 8).ToList();
    private Color32[] _picture = null!;
    private List<Ways> _starLevel = null!;

    [GlobalSetup]
    public void Setup()
    {
        _picture = new Color32[128 * 128];
        for (int i = 0; i < _picture.Length; i++) _picture[i] = new Color32((byte)i, (byte)(i >> 3), 90, (byte)(i % 255));
        _starLevel = SL_Generator.Make(297);
    }

    [Benchmark]
    public int WhackAMoleLevel() => WH_Level.Generate(_random.Range(0, 100)).numToposAcertar;

    [Benchmark]
    public int TowerOfColorsSequence()
    {
        var (layers, options) = CT_Towers.Sizes(13);
        var sample = CT_Towers.Sample(_ids, layers, _random);
        int differ = 0;
        for (int i = 1; i < options; i++) differ += CT_Towers.WrongOption(_ids, sample, _random).Count;
        return differ;
    }

    [Benchmark]
    public int ImposterTurnedPicture() => DI_PictureVariants.Apply("turn", _picture, 128, 128).Length;

    [Benchmark]
    public string? StarLineLevelCheck() => SL_Validator.Problem(_starLevel);

    [Benchmark]
    public int StarLineLevelMaker() => SL_Generator.Make(247).Count;
}
