using System.Globalization;

namespace Game;

/// <summary>
/// The makeover's persistent keys and the currency operations. Holds nothing itself: every value lives in the store
/// as an integer and a key never written reads as 0. Operations act on the store at once.
/// </summary>
public static class VELT_Pref
{
    public static string TotalGemsCount => "totalGems";
    public static string TotalStarsCount => "totalStars";
    public static string TotalTicketsCount => "totalTickets";
    public static string trashObject => "trashObject";
    public static string CurrentSection => "currentSection";
    public static string CurrentRoomNumber => "CurrentRoomNumber";

    public static string currentMainRoomNumber = "currentMainRoomNumber";
    public static string isSectionLocked = "isSectionLocked";
    public static string isRemovedItem = "isRemovedItem";
    public static string editableBoughtFromStars = "editableBoughtFromStars";
    public static string editableitemBoughtFromCoins = "editableitemBoughtFromCoins";
    public static string editableItemPlacedIndex = "editableItemPlacedIndex";

    /// <summary>A prefix followed by a name or number, with no separator (numbers in plain decimal).</summary>
    public static string Key(string prefix, object part) =>
        prefix + Convert.ToString(part, CultureInfo.InvariantCulture);

    /// <summary>A prefix followed by an item name and a variant index: the ownership key of that variant.</summary>
    public static string Key(string prefix, string itemName, int variant) =>
        prefix + itemName + variant.ToString(CultureInfo.InvariantCulture);

    public static void AddGems(int value) => Add(TotalGemsCount, value);

    public static void RemoveGems(int value) => Add(TotalGemsCount, -value);

    public static int TotalGems() => Prefs.GetInt(TotalGemsCount);

    public static void AddStars(int value) => Add(TotalStarsCount, value);

    public static void RemoveStars(int value) => Add(TotalStarsCount, -value);

    public static int TotalStars() => Prefs.GetInt(TotalStarsCount);

    public static void AddTickets(int value) => Add(TotalTicketsCount, value);

    public static void RemoveTickets(int value) => Add(TotalTicketsCount, -value);

    public static int TotalTickets() => Prefs.GetInt(TotalTicketsCount);

    /// <summary>Adds to the trash removals: -1 uses one, 2 grants two.</summary>
    public static void SetTrashObject(int value) => Add(trashObject, value);

    private static void Add(string key, int value) => Prefs.SetInt(key, Prefs.GetInt(key) + value);
}
