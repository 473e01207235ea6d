using System.Text.Json.Nodes;
using Platform;

namespace Tests.Support;

/// <summary>A copy of the shipped content folder that a test may spoil; removed afterwards.</summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        var source = ContentLocator.Find();
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "mm-content-" + Guid.NewGuid().ToString("N"));

    /// <summary>Puts a file of the test's own in the copy, in place of the shipped one.</summary>
    public void Write(string file, string text) => File.WriteAllText(Path.Combine(Folder, file), text);

    /// <summary>Replaces one piece of text of a file of the copy; the text must be there.</summary>
    public void Replace(string file, string from, string to)
    {
        var path = Path.Combine(Folder, file);
        var text = File.ReadAllText(path);
        if (!text.Contains(from, StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"{file} has no \"{from}\"");
        }
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));
    }

    /// <summary>Changes one JSON file of the copy.</summary>
    public void Edit(string file, Action<JsonNode> change)
    {
        var path = Path.Combine(Folder, file);
        var node = JsonNode.Parse(File.ReadAllText(path), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        change(node);
        File.WriteAllText(path, node.ToJsonString());
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
