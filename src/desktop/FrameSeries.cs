using System.Collections;

namespace Desktop;

/// <summary>
/// One figure per frame for --profile, kept in blocks small enough to stay off the large-object heap; the blocks
/// for the frames a run asks for are made up front, so recording allocates nothing and triggers no gen-2 collection.
/// </summary>
internal sealed class FrameSeries : IReadOnlyCollection<double>
{
    // 8,192 doubles are 64 KB, under the 85,000-byte large-object size.
    private const int BlockSize = 8192;

    private readonly List<double[]> blocks = new();

    public FrameSeries(int expectedFrames)
    {
        for (var made = 0; made < Math.Max(1, expectedFrames); made += BlockSize)
        {
            blocks.Add(new double[BlockSize]);
        }
    }

    public int Count { get; private set; }

    public void Add(double value)
    {
        var block = Count / BlockSize;
        if (block == blocks.Count)
        {
            blocks.Add(new double[BlockSize]);
        }
        blocks[block][Count % BlockSize] = value;
        Count++;
    }

    public IEnumerator<double> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return blocks[i / BlockSize][i % BlockSize];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
