/*
 * Checks that the makeover preferences write straight through to the integer store under plain
 * string keys, and that composed keys are their parts joined with nothing between.
 */
using Game;
using Platform;

namespace Game.Tests;

public class VELT_PrefTests
{
    [Fact]
    public void FreshStore_ReadsZero_AndOperationsActOnTheStoreAtOnce()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, VELT_Pref.TotalGems());
        Assert.Equal(0, Prefs.GetInt(VELT_Pref.trashObject));
        Prefs.SetInt(VELT_Pref.trashObject, 1);
        // Adds to the stored count instead of replacing it: 1 + 2 gives 3.
        VELT_Pref.SetTrashObject(2);
        Assert.Equal(3, Prefs.GetInt("trashObject"));
        VELT_Pref.AddGems(5);
        // The count may go below zero: 0 + 5 - 8 leaves -3.
        VELT_Pref.RemoveGems(8);
        Assert.Equal(-3, Prefs.GetInt("totalGems"));
        VELT_Pref.AddTickets(3);
        VELT_Pref.RemoveTickets(1);
        Assert.Equal(2, VELT_Pref.TotalTickets());
    }

    /// <summary>
    /// Literal expected strings pin the stored format, since a changed key would no longer find
    /// values saved earlier.
    /// </summary>
    [Theory]
    [InlineData("isSectionLocked", 2, "isSectionLocked2")]
    [InlineData("isRemovedItem", "Sofa", "isRemovedItemSofa")]
    [InlineData("editableItemPlacedIndex", "Lamp", "editableItemPlacedIndexLamp")]
    public void Keys_JoinWithoutSeparator(string prefix, object part, string expected) =>
        Assert.Equal(expected, VELT_Pref.Key(prefix, part));

    [Fact]
    public void VariantOwnershipKey_AppendsDecimalIndex() =>
        Assert.Equal("editableItemPlacedIndexSofa3", VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, "Sofa", 3));
}
