/*
 * Copies the content file by file as it is constructed and deletes the copy on Dispose, so whoever
 * creates one must dispose of it.
 */
using System.Text.Json.Nodes;
using Platform;

namespace Game.Tests;

/// <summary>A copy of the shipped content folder that a test may spoil; removed afterwards.</summary>
internal sealed class ContentCopy : IDisposable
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

    /// <summary>
    /// Set before the constructor's body runs, which already needs it. The new GUID keeps tests
    /// that run side by side apart.
    /// </summary>
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "mm-content-" + Guid.NewGuid().ToString("N"));

    /// <summary>Changes one JSON file of the copy.</summary>
    public void Edit(string file, Action<JsonNode> change)
    {
        var path = Path.Combine(Folder, file);
        // Comments are skipped in parsing, so the rewritten file no longer has them.
        var node = JsonNode.Parse(File.ReadAllText(path), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        change(node);
        File.WriteAllText(path, node.ToJsonString());
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
