using System.Globalization;

namespace Desktop;

/// <summary>
/// Frame statistics for --profile: update and render time, draw calls, triangles, managed bytes allocated per frame
/// and garbage collections. Recording is allocation-free once the buffers have grown.
/// </summary>
internal sealed class Profiler
{
    private readonly List<double> update = new(4096);
    private readonly List<double> render = new(4096);
    private readonly List<double> drawCalls = new(4096);
    private readonly List<double> triangles = new(4096);
    private readonly List<double> allocated = new(4096);
    private readonly int[] gcAtStart = new int[3];

    public Profiler()
    {
        for (var g = 0; g < gcAtStart.Length; g++)
        {
            gcAtStart[g] = GC.CollectionCount(g);
        }
    }

    public int Frames => update.Count;

    public void Record(double updateMs, double renderMs, int calls, int tris, long allocatedBytes)
    {
        update.Add(updateMs);
        render.Add(renderMs);
        drawCalls.Add(calls);
        triangles.Add(tris);
        allocated.Add(allocatedBytes);
    }

    /// <summary>The report printed at exit.</summary>
    public string Report(string title, bool rendered)
    {
        var w = new StringWriter(CultureInfo.InvariantCulture);
        w.WriteLine($"profile: {title}");
        w.WriteLine($"  frames                {Frames}");
        w.WriteLine($"  update ms             {Spread(update, "F3")}");
        if (rendered)
        {
            w.WriteLine($"  render ms             {Spread(render, "F3")}");
            w.WriteLine($"  draw calls / frame    {Spread(drawCalls, "F0")}");
            w.WriteLine($"  triangles / frame     {Spread(triangles, "F0")}");
        }
        else
        {
            w.WriteLine("  render ms             none (headless)");
        }
        w.WriteLine($"  allocated B / frame   {Spread(allocated, "F0")}  total {Sum(allocated).ToString("F0", CultureInfo.InvariantCulture)}");
        if (Frames > 120)
        {
            var steady = allocated.Skip(60).ToList();
            w.WriteLine($"  allocated after 60 f  {Spread(steady, "F0")}  frames allocating nothing {steady.Count(static b => b == 0)} of {steady.Count}");
        }
        w.Write("  garbage collections   ");
        w.WriteLine(string.Join(", ", Enumerable.Range(0, 3).Select(g => $"gen{g} {GC.CollectionCount(g) - gcAtStart[g]}")));
        return w.ToString();
    }

    private static double Sum(List<double> values)
    {
        var s = 0.0;
        foreach (var v in values)
        {
            s += v;
        }
        return s;
    }

    /// <summary>"median X  p99 Y  max Z".</summary>
    public static string Spread(IReadOnlyCollection<double> values, string format)
    {
        if (values.Count == 0)
        {
            return "-";
        }
        var sorted = values.Order().ToArray();
        string At(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)].ToString(format, CultureInfo.InvariantCulture);
        return $"median {At(0.5)}  p99 {At(0.99)}  max {sorted[^1].ToString(format, CultureInfo.InvariantCulture)}";
    }
}
