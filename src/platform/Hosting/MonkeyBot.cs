using System.Collections;
using System.Numerics;

namespace Platform;

/// <summary>
/// A soak tester: random taps, drags and long presses at random screen points and on random visible interface
/// buttons, at a quick human pace, through every scene it reaches. It presses through the scripted input source,
/// and its own random stream comes from the seed, so a seeded headless run repeats exactly.
/// </summary>
public sealed class MonkeyBot
{
    private readonly Engine engine;
    private readonly Random random;
    private readonly List<UiButton> buttons = new();
    private readonly List<string> visited = new();
    private readonly List<MonkeyGesture> journal = new();

    public MonkeyBot(Engine engine, int seed)
    {
        this.engine = engine;
        random = new Random(seed);
        engine.Input.Source = engine.Input.Scripted;
        engine.Scenes.SceneLoaded += OnSceneLoaded;
        if (engine.Scenes.Active.BuildIndex >= 0)
        {
            visited.Add(engine.Scenes.Active.Name);
        }
        engine.Scheduler.StartUnowned(Play());
    }

    /// <summary>The scenes the monkey has been in, in the order it reached them.</summary>
    public IReadOnlyList<string> ScenesVisited => visited;

    /// <summary>Every gesture so far, oldest first.</summary>
    public IReadOnlyList<MonkeyGesture> Journal => journal;

    private ScriptedInput Input => engine.Input.Scripted;

    private void OnSceneLoaded(Scene scene)
    {
        // A press held across a load would reach the new scene as a stray drag.
        Input.Release();
        if (!visited.Contains(scene.Name))
        {
            visited.Add(scene.Name);
            engine.Log.Info($"Monkey: reached {scene.Name} ({visited.Count} scenes so far)");
        }
    }

    private IEnumerator Play()
    {
        while (true)
        {
            var pause = random.Next(8, 36);
            for (var i = 0; i < pause; i++)
            {
                yield return null;
            }
            var roll = random.NextDouble();
            if (roll < 0.45 && PickButton() is { } target)
            {
                yield return Tap("button", target, random.Next(2, 7));
            }
            else if (roll < 0.7)
            {
                yield return Tap("tap", RandomPoint(), random.Next(2, 7));
            }
            else if (roll < 0.92)
            {
                yield return Drag(RandomPoint(), RandomPoint(), random.Next(8, 40));
            }
            else
            {
                yield return Tap("hold", RandomPoint(), random.Next(30, 90));
            }
        }
    }

    private Vector2 RandomPoint()
    {
        var size = engine.Input.ScreenSize;
        return new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
    }

    private Vector2? PickButton()
    {
        buttons.Clear();
        var screen = Canvas.ScreenRect;
        foreach (var g in engine.Ui.CollectDrawList())
        {
            if (g.GameObject.GetComponent<UiButton>().Live() is { IsActiveAndEnabled: true, Interactable: true } b &&
                !buttons.Contains(b) && screen.Contains(b.Rect.ScreenRect.Center))
            {
                buttons.Add(b);
            }
        }
        return buttons.Count == 0 ? null : buttons[random.Next(buttons.Count)].Rect.ScreenRect.Center;
    }

    private void Note(string kind, Vector2 from, Vector2 to) =>
        journal.Add(new MonkeyGesture(engine.Clock.FrameCount, engine.Scenes.Active.Name, kind, from, to));

    private IEnumerator Tap(string kind, Vector2 at, int holdFrames)
    {
        Note(kind, at, at);
        Input.MoveTo(at);
        Input.Press(at);
        for (var i = 0; i < holdFrames; i++)
        {
            yield return null;
        }
        Input.Release();
        yield return null;
    }

    private IEnumerator Drag(Vector2 from, Vector2 to, int frames)
    {
        Note("drag", from, to);
        Input.Press(from);
        yield return null;
        for (var i = 1; i <= frames; i++)
        {
            Input.MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            yield return null;
        }
        Input.Release();
        yield return null;
    }
}
