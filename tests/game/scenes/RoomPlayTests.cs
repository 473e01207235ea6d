using Platform;

namespace Game.Tests;

public class RoomPlayTests
{
    /// <summary>Every room of the shipped content.</summary>
    public static TheoryData<string> Rooms => new(GameContent.Of(ContentLocator.Find()).Makeover.Rooms.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Autoplay_PlaysARoomFromAnEmptyStore_ToItsCompletion(string scene)
    {
        using var f = new GameFixture(autoplay: true);
        f.Load(scene);

        var finished = f.Host.RunUntil(() => GameManager.instance is { CurrentState: GameState.Complete } && UIManager.instance is { levelCompletePanel.ActiveInHierarchy: true }, maxSeconds: 400f);

        Assert.True(finished, $"{scene} did not reach its completion card; stage {GameManager.instance?.CurrentState}");
        Assert.Equal(8, GameFixture.Int("totalGems"));
        Assert.Equal(7, GameFixture.Int("totalStars"));
        Assert.Equal(1, GameFixture.Int("CurrentRoomNumber"));
        Assert.Equal(1, GameFixture.Int("MainTutorial"));
        Assert.Equal(1, GameFixture.Int("trashObject"));
        Assert.All(GameFixture.Room.level_EditableItems, i => Assert.True(i.editableItemsData.isEditingDone));
        Assert.Equal(GameFixture.Room.SpawnBox!.totalPlacementItemCount, GameFixture.Room.SpawnBox.levelPlacementPrefabs.Count);
    }

    [Fact]
    public void Autoplay_SpendsATrashRemoval_WhenTheReturningPlayerHasOne()
    {
        using var f = new GameFixture(autoplay: true);
        Platform.Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        VELT_Pref.SetTrashObject(1);
        f.Load(BuildList.Bedroom);

        Assert.True(f.Host.RunUntil(() => GameFixture.Room.trashObjects.Count == 0, maxSeconds: 5f), "the trash went piece by piece, not at once");
        Assert.Equal(0, GameFixture.Int("trashObject"));
        Assert.True(f.Host.RunUntil(() => GameManager.instance is { CurrentState: GameState.Complete }, maxSeconds: 400f));
        Assert.Equal(0, GameFixture.Int("trashObject"));
    }

    [Fact]
    public void CompletionCard_NextRoom_LoadsTheRoomThePlayOrderComesTo()
    {
        using var f = new GameFixture(autoplay: true);
        f.PlayRoomUntil(BuildList.Bedroom, () => UIManager.instance is { levelCompletePanel.ActiveInHierarchy: true }, maxSeconds: 400f);
        var next = GameFixture.Game.roomsNames[GameFixture.Int(VELT_Pref.CurrentRoomNumber)];
        var button = GameFixture.Ui.levelCompletePanel!.GetComponentsInChildren<UiButton>().Single(b => b.Name == "Next Room");

        f.Host.Click(button);

        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Scenes.Active.Name == next, maxSeconds: 10f), $"still in {f.Host.Engine.Scenes.Active.Name}, not {next}");
    }
}
