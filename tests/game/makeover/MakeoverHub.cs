using System.Globalization;
using Platform;
using Tests.Support;

namespace Game.Tests;

/// <summary>
/// A small hub built by the game's own hub builder from a small hub file: each section has two old items (the
/// removable object is the first child of each) and one editable item with two variants (three with
/// <c>thirdLook</c>), under its padlock. Item
/// names follow the section: "Old{s}_{k}" and "Edit{s}". <c>configure</c> runs after the build, before the scene
/// starts, where a test sets the stored progress it starts from.
/// </summary>
internal sealed class MakeoverHub : IDisposable
{
    private readonly ContentCopy content = new();
    public readonly HeadlessHost Host;
    public GameManager Manager = null!;
    public UIManager Ui = null!;
    public VELT_LevelHandler Room = null!;
    public readonly List<VELT_ObjectsManager[]> Old = new();
    public readonly List<VELT_ObjectsManager> Editable = new();
    public readonly List<GameObject> Locks = new();

    public MakeoverHub(int sections = 1, EngineOptions? options = null, Action<MakeoverHub>? configure = null, bool thirdLook = false)
    {
        content.Write("hub.json", HubFile(sections, thirdLook));
        Host = SceneHost.FromContent(content, GameSetup.Configure, BuildList.Hub, options, () =>
        {
            LookUp();
            configure?.Invoke(this);
        });
    }

    private static string HubFile(int sections, bool thirdLook)
    {
        // A third look, when asked for, costs 20.
        var third = thirdLook ? """, { "model": "SofaLow", "color": "#8E24AA", "price": 20 }""" : "";
        var parts = Enumerable.Range(0, sections).Select(s =>
        {
            var x = Num(-4 + s * 4);
            return $$"""
                {
                  "name": "Section {{s}}",
                  "camera": { "position": [{{x}}, 7.5, -8], "lookAt": [{{x}}, 0.3, 0] },
                  "character": [{{x}}, 0, -2],
                  "lockAt": [{{x}}, 2.2, 0],
                  "oldItems": [
                    { "itemName": "Old{{s}}_0", "model": "Chair", "at": [{{x}}, 0, 1], "fly": [0, 1, 0] },
                    { "itemName": "Old{{s}}_1", "model": "Stool", "at": [{{Num(-3 + s * 4)}}, 0, 1], "fly": [0, 1, 0] }
                  ],
                  "editables": [
                    {
                      "itemName": "Edit{{s}}", "at": [{{x}}, 0, 2], "buttonHeight": 1.7,
                      "variants": [ { "model": "SofaBox", "price": 0, "worn": true }, { "model": "SofaLow", "color": "#26A69A", "price": 5 }{{third}} ]
                    }
                  ]
                }
                """;
        });
        return $$"""
            {
              "scene": "{{BuildList.Hub}}",
              "shell": { "size": [16, 8], "walls": ["back"], "wallColor": "#F4E9DC", "floorColor": "#C89F7A", "souvenirs": [0, 2.5], "sun": [50, -35, 0] },
              "camera": { "position": [0, 13, -15], "lookAt": [0, 0, 0.5] },
              "spawnPoint": [-6, 0, -3],
              "carPath": [[-10, 0, -5], [-7, 0, -5], [-6, 0, -3]],
              "sections": [ {{string.Join(", ", parts)}} ]
            }
            """;
    }

    private static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void LookUp()
    {
        Manager = GameObject.FindObjectOfType<GameManager>()!;
        Ui = GameObject.FindObjectOfType<UIManager>()!;
        Room = Manager.rooms!;
        foreach (var section in Room.sections)
        {
            Old.Add([.. section.removeableItems]);
            Editable.AddRange(section.editableItems);
            Locks.Add(section.sectionLockImage!);
        }
    }

    /// <summary>The removable object of an old item: what the drag controller taps away.</summary>
    public GameObject Removable(int section, int k) => Old[section][k].Transform.GetChild(0).GameObject;

    public void RunMs(int milliseconds) => Host.RunSeconds(milliseconds / 1000f);

    public void Dispose()
    {
        Host.Dispose();
        content.Dispose();
    }
}
