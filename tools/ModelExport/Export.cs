using Platform;

namespace ModelExport;

/// <summary>The tool's run: each parts file named on the command line becomes a .glb in the output folder.</summary>
internal static class Export
{
    public const string Usage = "usage: ModelExport PARTS.json... [--out DIR]";

    /// <summary>
    /// Writes every file of <paramref name="args"/> (PARTS.json... [--out DIR]) as DIR/NAME.glb and returns the exit
    /// code: 0 done, 2 bad options, 4 a parts file with a fault (one line naming the file, the entry and the problem;
    /// that file and the ones after it are not written), 1 an output that cannot be written.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args.Count == 0 || args[0] is "-h" or "--help")
        {
            output.WriteLine(Usage);
            return args.Count == 0 ? 2 : 0;
        }
        var outIndex = args.ToList().IndexOf("--out");
        if (outIndex == args.Count - 1)
        {
            error.WriteLine("error: --out needs a folder");
            return 2;
        }
        var outDir = outIndex >= 0 ? args[outIndex + 1] : ".";
        var inputs = args.Where((_, i) => outIndex < 0 || (i != outIndex && i != outIndex + 1)).ToList();
        if (inputs.Count == 0)
        {
            error.WriteLine("error: no parts file given");
            return 2;
        }
        var target = outDir;
        try
        {
            Directory.CreateDirectory(outDir);
            foreach (var input in inputs)
            {
                // The file is named as it was given, so an error line points at it from where the tool ran.
                var parts = ContentReader.Read<PartsFile>(".", input.Replace('\\', '/'));
                var name = Path.GetFileNameWithoutExtension(input);
                target = Path.Combine(outDir, name + ".glb");
                ModelWriter.Write(parts.ToModel(name), target);
                output.WriteLine($"{input} -> {target}");
            }
            return 0;
        }
        catch (ContentException e)
        {
            error.WriteLine($"error: {e.Message}");
            return 4;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: {target} cannot be written: {e.Message}");
            return 1;
        }
    }
}
