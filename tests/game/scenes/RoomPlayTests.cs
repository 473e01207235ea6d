namespace Game.Tests;

public class RoomPlayTests
{
    [Theory]
    [InlineData(BuildList.Tutorial)]
    [InlineData(BuildList.Bedroom)]
    [InlineData(BuildList.Kitchen)]
    [InlineData(BuildList.Bathroom)]
    public void Autoplay_PlaysARoomFromAnEmptyStore_ToItsCompletion(string scene)
    {
        using var f = new RoomFixture(autoplay: true);
        f.Load(scene);

        var finished = f.Host.RunUntil(() => GameManager.instance is { CurrentState: GameState.Complete } && UIManager.instance is { levelCompletePanel.ActiveInHierarchy: true }, maxSeconds: 400f);

        Assert.True(finished, $"{scene} did not reach its completion card; stage {GameManager.instance?.CurrentState}");
        Assert.Equal(8, RoomFixture.Int("totalGems"));
        Assert.Equal(7, RoomFixture.Int("totalStars"));
        Assert.Equal(1, RoomFixture.Int("CurrentRoomNumber"));
        Assert.Equal(1, RoomFixture.Int("MainTutorial"));
        Assert.Equal(1, RoomFixture.Int("trashObject"));
        Assert.All(RoomFixture.Room.level_EditableItems, i => Assert.True(i.editableItemsData.isEditingDone));
        Assert.Equal(RoomFixture.Room.SpawnBox!.totalPlacementItemCount, RoomFixture.Room.SpawnBox.levelPlacementPrefabs.Count);
    }
}
