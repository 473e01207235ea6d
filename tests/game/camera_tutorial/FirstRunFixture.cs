using Platform;

namespace Game.Tests;

/// <summary>
/// A hub with the first-run pieces built from the shipped hub content, and a "Tutorial" scene to arrive in. The
/// store lives in a data folder of its own, so a second host on the same folder is the app started again.
/// </summary>
internal sealed class FirstRunFixture : IDisposable
{
    public readonly string DataDir = Path.Combine(Path.GetTempPath(), "firstrun-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost Host { get; private set; } = null!;

    public HubTutorialBuilder.Result Hub { get; private set; } = null!;

    /// <summary>A hub object hidden while the arrival plays.</summary>
    public GameObject HudButton { get; private set; } = null!;

    public FirstRunFixture(Action<HeadlessHost>? beforeStart = null) => Start(beforeStart);

    /// <summary>Starts the app (again) on the same data folder and opens the hub.</summary>
    public void Start(Action<HeadlessHost>? beforeStart = null)
    {
        Host?.Dispose();
        Host = new HeadlessHost(new EngineOptions { DataDir = DataDir });
        Host.Engine.Scenes.SetBuildList(
        [
            new SceneDefinition(BuildList.Hub, SceneKind.Hub, BuildHub),
            new SceneDefinition(BuildList.Tutorial, SceneKind.Room, () => SceneKit.Camera(new(0, 4, -8), default)),
        ]);
        beforeStart?.Invoke(Host);
        Host.LoadScene(BuildList.Hub);
    }

    public List<DialogueList> Lists => Hub.Dialogue.allDialogues;

    public GameObject Panel => Hub.Dialogue.dialoguePanel!;

    public string Line => Hub.Dialogue.dialogueText!.Text;

    public UiButton Next => Panel.GetComponentInChildren<UiButton>()!;

    public CharacterMovement Girl => Hub.Character;

    public static int Stage => Prefs.GetInt(TutorailState.chrtutorialKey);

    /// <summary>Runs until the dialogue panel opens; false when it does not within the time.</summary>
    public bool RunUntilPanel(float seconds = 20f) => Host.RunUntil(() => Panel.ActiveInHierarchy, seconds);

    /// <summary>Reads the open list to its end through the next button, returning the lines shown.</summary>
    public List<string> ReadList() => ReadList(Host, Hub.Dialogue);

    /// <summary>Reads a dialogue's open list to its end through its next button, returning the lines shown.</summary>
    public static List<string> ReadList(HeadlessHost host, DialogueSystem dialogue)
    {
        var panel = dialogue.dialoguePanel!;
        var shown = new List<string>();
        while (panel.ActiveInHierarchy && shown.Count < 50)
        {
            shown.Add(dialogue.dialogueText!.Text);
            host.Click(panel.GetComponentInChildren<UiButton>()!);
        }
        return shown;
    }

    private void BuildHub()
    {
        SceneKit.Sun(new(50, -35, 0));
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.isMainInterior = true;
        var canvas = UiKit.Canvas("Hud");
        HudButton = UiKit.Button("Play", canvas.Transform, new(0.5f, 0f), new(0, 200), new(300, 140), "Play").GameObject;
        var points = HubTutorialBuilder.Points.FromHub(MakeoverContent.Current.Hub) with { HideDuringTutorial = [HudButton] };
        Hub = HubTutorialBuilder.Build(points);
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
