/*
 * Scans the source and content files for characters that the font atlas does not hold.
 */
namespace Desktop.Tests;

public class GlyphCoverageTests
{
    // A character the font atlas lacks is drawn as "?", so every text the game can show must be in it.
    [Fact]
    public void EveryCharacterOfTheGameAndItsContent_IsInTheFontAtlas()
    {
        // Climbs from the test's output folder to the one with the solution file; at the top of
        // the drive GetDirectoryName gives null and the search throws.
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "MakeoverMatch.slnx")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("no checkout above the tests");
        }
        var sources = new[] { ("src/game", "*.cs"), ("src/platform", "*.cs"), ("content", "*.json") }
            .SelectMany(s => Directory.EnumerateFiles(Path.Combine(root, s.Item1), s.Item2, SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
        var atlas = TextPainter.Codepoints().ToHashSet();

        // Goes by runes, so a surrogate pair counts as one character. Values up to 126 are not
        // checked, comments in the sources are, and Distinct lists a character once per file.
        var missing = sources
            .SelectMany(f => File.ReadAllText(f).EnumerateRunes().Where(r => r.Value > 126 && !atlas.Contains(r.Value)).Select(r => $"{r} in {Path.GetRelativePath(root, f)}"))
            .Distinct()
            .ToList();

        Assert.Empty(missing);
    }
}
