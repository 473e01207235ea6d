using System.Collections;
using Platform;

namespace Game.Tests;

/// <summary>The game's own build list on a headless host with a fresh store; optionally with the built-in player.</summary>
internal sealed class GameFixture : IDisposable
{
    public readonly string DataDir = Path.Combine(Path.GetTempPath(), "game-" + Guid.NewGuid().ToString("N"));

    public GameFixture(bool autoplay = false) => Start(autoplay);

    public HeadlessHost Host { get; private set; } = null!;

    public static GameManager Game => GameManager.instance!;

    public static UIManager Ui => UIManager.instance!;

    public static VELT_LevelHandler Room => Game.rooms!;

    /// <summary>Starts the app (again) on the same data folder.</summary>
    public void Start(bool autoplay = false)
    {
        Host?.Dispose();
        Host = new HeadlessHost(new EngineOptions { DataDir = DataDir });
        if (autoplay)
        {
            Host.Engine.Autoplay = new AutoplayBot(Host.Engine);
        }
        GameSetup.Configure(Host.Engine);
    }

    public void Load(string scene)
    {
        Host.LoadScene(scene);
        Host.Step(2);
    }

    /// <summary>Loads a room the built-in player plays until <paramref name="done"/> holds, then leaves to the test.</summary>
    public void PlayRoomUntil(string scene, Func<bool> done, float maxSeconds = 300f)
    {
        Host.Engine.Autoplay!.Register(scene, bot => Until(RoomAutoplay.Play(bot), done));
        Load(scene);
        Assert.True(Host.RunUntil(done, maxSeconds), $"{scene} stopped in stage {GameManager.instance?.CurrentState}");
    }

    private static IEnumerator Until(IEnumerator player, Func<bool> done)
    {
        while (!done() && player.MoveNext())
        {
            yield return player.Current;
        }
    }

    public static int Int(string key) => Prefs.GetInt(key);

    /// <summary>Taps a hub item's edit button once it shows after the item's unlock, and waits until its editing bar is up.</summary>
    public void OpenEditingBar(VELT_ObjectsManager item)
    {
        var button = VELT_ObjectsManager.EditButtonOf(item)!;
        Assert.True(Host.RunUntil(() => button.ActiveInHierarchy && Game.CurrentState == GameState.EditItems, 10f));
        Host.RunSeconds(1.5f);
        Host.Tap(Host.ScreenPointOf(button.Transform.Position));
        Assert.True(Host.RunUntil(() => Ui.editableBar!.ActiveInHierarchy, 3f), "the edit button did not open the bar");
        Host.RunSeconds(1f);
    }

    /// <summary>Presses and lets go of the back key (Escape), a frame each.</summary>
    public static void PressBack(HeadlessHost host)
    {
        host.Input.SetKey(Key.Back, true);
        host.Step();
        host.Input.SetKey(Key.Back, false);
        host.Step();
    }

    /// <summary>Prepares the store of a player past the first run whose hub has its first section's old items gone, so its first item is offered.</summary>
    public static void FirstSectionCleared(int stars)
    {
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        VELT_Pref.AddStars(stars);
        foreach (var old in MakeoverContent.Current.Hub.sections[0].oldItems)
        {
            Prefs.SetInt(VELT_Pref.Key(VELT_Pref.isRemovedItem, old.itemName!), 1);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(DataDir))
        {
            Directory.Delete(DataDir, recursive: true);
        }
    }
}
