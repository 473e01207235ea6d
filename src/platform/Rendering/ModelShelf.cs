namespace Platform;

/// <summary>
/// The models of a content folder: every .glb and .gltf file under models/, by file name without the extension,
/// all read and checked together the first time the folder is asked for.
/// </summary>
public sealed class ModelShelf
{
    /// <summary>The folder under the content folder that holds the models.</summary>
    public const string Folder = "models";

    private static readonly Dictionary<string, ModelShelf> Loaded = new(StringComparer.Ordinal);

    private readonly Dictionary<string, Model> models;

    private ModelShelf(Dictionary<string, Model> models) => this.models = models;

    /// <summary>Every model name.</summary>
    public IEnumerable<string> Names => models.Keys;

    /// <summary>The models of a content folder, read on first use.</summary>
    public static ModelShelf Of(string contentDir)
    {
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(contentDir, out var shelf))
            {
                shelf = Read(contentDir);
                Loaded[contentDir] = shelf;
            }
            return shelf;
        }
    }

    /// <summary>Whether a model of that name exists.</summary>
    public bool Has(string name) => models.ContainsKey(name);

    /// <summary>The model of that name; an unknown name throws.</summary>
    public Model this[string name] =>
        models.TryGetValue(name, out var m) ? m : throw new KeyNotFoundException($"no model \"{name}\" in {Folder}/");

    private static ModelShelf Read(string contentDir)
    {
        var dir = Path.Combine(contentDir, Folder);
        var paths = Directory.Exists(dir)
            ? Directory.GetFiles(dir).Where(p => p.EndsWith(".glb", StringComparison.Ordinal) || p.EndsWith(".gltf", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToArray()
            : [];
        var read = new Model[paths.Length];
        // The files are independent; reading them side by side keeps the start short.
        try
        {
            Parallel.For(0, paths.Length, i => read[i] = ModelReader.Read(paths[i], Folder + "/" + Path.GetFileName(paths[i])));
        }
        catch (AggregateException e) when (e.InnerExceptions.OfType<ContentException>().FirstOrDefault() is { } first)
        {
            throw first;
        }
        var models = new Dictionary<string, Model>(StringComparer.Ordinal);
        for (var i = 0; i < read.Length; i++)
        {
            if (!models.TryAdd(read[i].Name, read[i]))
            {
                throw new ContentException(Folder + "/" + Path.GetFileName(paths[i]), ContentReader.WholeFile, $"a model named \"{read[i].Name}\" is there already");
            }
        }
        return new ModelShelf(models);
    }
}
