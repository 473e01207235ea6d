namespace Game;

/// <summary>Every itemName of the game with where it was first used: equal names would share stored keys.</summary>
internal sealed class ItemNames
{
    private readonly Dictionary<string, string> seen = new(StringComparer.Ordinal);

    public void Claim(string name, string file, string entry)
    {
        if (seen.TryGetValue(name, out var first))
        {
            throw new ContentException(file, entry, $"duplicate itemName \"{name}\" (first used in {first})");
        }
        seen[name] = $"{file} {entry}";
    }
}
