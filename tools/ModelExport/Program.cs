using ModelExport;
using Platform;

// Writes models made of primitive parts, each described in a JSON file, as glTF 2.0 files for content/models.
//   dotnet run --project tools/ModelExport -c Release -- PARTS.json... [--out DIR]   each file becomes DIR/NAME.glb
if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: ModelExport PARTS.json... [--out DIR]");
    return args.Length == 0 ? 2 : 0;
}
try
{
    var outIndex = Array.IndexOf(args, "--out");
    if (outIndex == args.Length - 1)
    {
        Console.Error.WriteLine("error: --out needs a folder");
        return 2;
    }
    var outDir = outIndex >= 0 ? args[outIndex + 1] : ".";
    Directory.CreateDirectory(outDir);
    foreach (var input in args.Where((a, i) => outIndex < 0 || (i != outIndex && i != outIndex + 1)))
    {
        var full = Path.GetFullPath(input);
        var parts = ContentReader.Read<PartsFile>(Path.GetDirectoryName(full)!, Path.GetFileName(full));
        var name = Path.GetFileNameWithoutExtension(full);
        var target = Path.Combine(outDir, name + ".glb");
        ModelWriter.Write(parts.ToModel(name), target);
        Console.WriteLine($"{input} -> {target}");
    }
    return 0;
}
catch (ContentException e)
{
    Console.Error.WriteLine($"error: {e.Message}");
    return 4;
}
