namespace Platform;

/// <summary>
/// The models of a content folder: every .glb and .gltf file under models/, by its path there without the extension
/// ("Sofa" is models/Sofa.glb, "goods/Apple" is models/goods/Apple.glb). The names are known at once, so content
/// naming a model that is not there fails at start; a file is read the first time its model is built, or ahead by
/// <see cref="ReadAhead"/>, and kept for the run. <see cref="Check"/> reads every file.
/// </summary>
public sealed class ModelShelf
{
    /// <summary>The folder under the content folder that holds the models.</summary>
    public const string Folder = "models";

    private static readonly Dictionary<string, ModelShelf> Loaded = new(StringComparer.Ordinal);

    private readonly Dictionary<string, string> files;
    private readonly Dictionary<string, Lazy<Model>> models;

    private ModelShelf(Dictionary<string, string> files)
    {
        this.files = files;
        models = files.ToDictionary(
            f => f.Key,
            f => new Lazy<Model>(() => ModelReader.Read(f.Value, FileOf(f.Key))),
            StringComparer.Ordinal);
    }

    /// <summary>Every model name.</summary>
    public IEnumerable<string> Names => files.Keys;

    /// <summary>The models of a content folder.</summary>
    public static ModelShelf Of(string contentDir)
    {
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(contentDir, out var shelf))
            {
                shelf = new ModelShelf(List(contentDir));
                Loaded[contentDir] = shelf;
            }
            return shelf;
        }
    }

    /// <summary>Whether a model of that name exists (known without reading the files).</summary>
    public bool Has(string name) => files.ContainsKey(name);

    /// <summary>The model of that name, read on first use; an unknown name throws, a bad file is a <see cref="ContentException"/>.</summary>
    public Model this[string name] =>
        models.TryGetValue(name, out var m) ? m.Value : throw new KeyNotFoundException($"no model \"{name}\" in {Folder}/");

    /// <summary>The model's file as content errors name it, under the content folder with its own extension ("models/Sofa.glb").</summary>
    public string FileOf(string name) => Folder + "/" + name + Path.GetExtension(files[name]);

    /// <summary>
    /// The part of a model built under <paramref name="built"/> that the game works with (a hinge, a door, the felt):
    /// a path of part names from there, or else the first part of that name at any depth. A model without it is a
    /// <see cref="ContentException"/> naming the model's file, the part and <paramref name="problem"/>.
    /// </summary>
    public Transform Part(Transform built, string model, string part, string problem) =>
        built.Find(part).Live() ?? Named(built, part).Live() ?? throw new ContentException(FileOf(model), part, problem);

    private static Transform? Named(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.Name == name)
            {
                return child;
            }
            if (Named(child, name).Live() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Reads every model not read yet, on up to <paramref name="threads"/> threads (a start runs it on a worker, so the
    /// first scenes find their models read). A bad file is left for the scene that shows it, which meets the same
    /// <see cref="ContentException"/>.
    /// </summary>
    public void ReadAhead(int threads) =>
        Parallel.ForEach(models.Values, new ParallelOptions { MaxDegreeOfParallelism = threads }, static m =>
        {
            try
            {
                _ = m.Value;
            }
            catch (ContentException)
            {
                // The model keeps its fault; the scene that builds it reports it.
            }
        });

    /// <summary>Reads every file; the first bad one is a <see cref="ContentException"/> naming it.</summary>
    public void Check()
    {
        foreach (var m in models.Values)
        {
            _ = m.Value;
        }
    }

    private static Dictionary<string, string> List(string contentDir)
    {
        var dir = Path.Combine(contentDir, Folder);
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(dir))
        {
            return files;
        }
        foreach (var path in Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (!path.EndsWith(".glb", StringComparison.Ordinal) && !path.EndsWith(".gltf", StringComparison.Ordinal))
            {
                continue;
            }
            var relative = Path.GetRelativePath(dir, path).Replace(Path.DirectorySeparatorChar, '/');
            var name = relative[..^Path.GetExtension(relative).Length];
            if (!files.TryAdd(name, path))
            {
                throw new ContentException(Folder + "/" + relative, ContentReader.WholeFile, $"a model named \"{name}\" is there already");
            }
        }
        return files;
    }
}
