using Platform;

namespace Game.Tests;

/// <summary>
/// What a store must hold to be whole, read from its keys alone: every completed room and match level paid once
/// (7 stars each, 3 spent on every item unlocked in the hub), and the hub's highest open section still has work in it
/// (or every section is done) and is the current one.
/// </summary>
internal sealed class ProgressLedger(IReadOnlyList<(string[] Old, string[] Editable)> sections)
{
    private const int StarsPerCompletion = 7;
    private const int StarsPerUnlock = 3;

    /// <summary>The hub's sections as the game builds them: old item names and editable item names.</summary>
    public static ProgressLedger OfHub(Sections[] sections) => new(sections
        .Select(s => (s.removeableItems.Select(i => i.itemData!.itemName).ToArray(), s.editableItems.Select(i => i.itemData!.itemName).ToArray()))
        .ToList());

    /// <summary>What is wrong with a store, or nothing.</summary>
    public IEnumerable<string> Faults(IReadOnlyDictionary<string, PrefValue> store)
    {
        int Int(string key) => store.TryGetValue(key, out var v) && v.Type == PrefType.Int ? v.Int : 0;

        var completions = Int(VELT_Pref.CurrentRoomNumber);
        var unlocks = store.Count(kv => kv.Key.StartsWith(VELT_Pref.editableBoughtFromStars, StringComparison.Ordinal) && kv.Value.Int == 1);
        var stars = Int(VELT_Pref.TotalStarsCount);
        if (stars != StarsPerCompletion * completions - StarsPerUnlock * unlocks)
        {
            yield return $"{stars} stars after {completions} completions and {unlocks} unlocks";
        }

        var open = Enumerable.Range(0, sections.Count + 1).LastOrDefault(s => Int(VELT_Pref.Key(VELT_Pref.isSectionLocked, s)) == 1);
        if (open < sections.Count)
        {
            var (old, editable) = sections[open];
            var workLeft = old.Any(n => Int(VELT_Pref.Key(VELT_Pref.isRemovedItem, n)) != 1) ||
                editable.Any(n => Int(VELT_Pref.Key(VELT_Pref.editableitemBoughtFromCoins, n)) != 1);
            if (!workLeft)
            {
                yield return $"section {open} is done but section {open + 1} never opens";
            }
        }
        if (Int(VELT_Pref.CurrentSection) != open)
        {
            yield return $"current section {Int(VELT_Pref.CurrentSection)} with section {open} open";
        }
    }
}
