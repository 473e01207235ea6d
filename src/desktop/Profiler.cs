using System.Diagnostics;
using System.Globalization;

namespace Desktop;

/// <summary>
/// Frame statistics for --profile: update and render time, draw calls, triangles, managed bytes allocated per frame
/// and garbage collections. Recording allocates nothing for the frames the run asked for.
/// </summary>
internal sealed class Profiler
{
    private readonly FrameSeries update;
    private readonly FrameSeries render;
    private readonly FrameSeries drawCalls;
    private readonly FrameSeries triangles;
    private readonly FrameSeries allocated;
    private readonly int[] gcAtStart = new int[3];

    /// <param name="expectedFrames">The run's --frames (null: an open-ended run).</param>
    public Profiler(int? expectedFrames)
    {
        var frames = expectedFrames ?? 36_000;
        update = new FrameSeries(frames);
        render = new FrameSeries(frames);
        drawCalls = new FrameSeries(frames);
        triangles = new FrameSeries(frames);
        allocated = new FrameSeries(frames);
        for (var g = 0; g < gcAtStart.Length; g++)
        {
            gcAtStart[g] = GC.CollectionCount(g);
        }
    }

    /// <summary>Milliseconds from the process start to the end of the first frame; the host sets it once that frame is done.</summary>
    public double? StartupMs { get; set; }

    /// <summary>Milliseconds since the process started (the system's start time, to about 10 ms).</summary>
    public static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public int Frames => update.Count;

    /// <summary>The median render time so far, in milliseconds.</summary>
    public double RenderMedian => render.Count == 0 ? 0 : render.Order().ElementAt((int)Math.Ceiling(0.5 * render.Count) - 1);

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
        // Counted before the report's own sorting can collect anything.
        var collections = string.Join(", ", Enumerable.Range(0, 3).Select(g => $"gen{g} {GC.CollectionCount(g) - gcAtStart[g]}"));
        var w = new StringWriter(CultureInfo.InvariantCulture);
        w.WriteLine($"profile: {title}");
        if (StartupMs is { } startup)
        {
            // The same line as bench/BareWindow prints, so the two can be set side by side.
            w.WriteLine($"  start to first frame  {startup.ToString("F0", CultureInfo.InvariantCulture)} ms");
        }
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
        w.WriteLine(collections);
        return w.ToString();
    }

    private static double Sum(FrameSeries values)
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
