/*
 * Checks that the hint to clear the old things neither covers the display's top pieces nor hides
 * the markers in the room. Both tests store stage 2 with the main tutorial done and leave
 * MakeoverKeys.First unset, the state in which the hint shows. The first compares screen
 * rectangles once, the second projects the markers on every frame while the hint is up.
 */
using Platform;

namespace Game.Tests;

public sealed class RemovalHintTests
{
    private static readonly string[] TopPieces = ["Pause Button", "Gems", "Stars", "Tickets", "Gem Video", "Ad Timer", "Home Progress"];

    [Fact]
    public void InTheHub_TheRemovalHintShowsClearOfTheDisplaysTopPieces()
    {
        using var f = new GameFixture();
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        f.Load(BuildList.Hub);
        f.Host.Step(2);
        var hint = TutorailState.instance!.deletestuff!;
        Assert.True(hint.ActiveInHierarchy);
        var box = hint.GetComponent<UiRect>()!.ScreenRect;
        var hud = GameFixture.Ui.GameObject.Transform;
        var covered = TopPieces
            .Select(name => (name, rect: hud.Find(name)?.GameObject.GetComponent<UiRect>()))
            .Where(p => p.rect != null && p.rect.GameObject.ActiveInHierarchy)
            .Where(p => ScreenRects.Overlap(box, p.rect!.ScreenRect))
            .Select(p => p.name)
            .ToList();
        // Pieces that are missing or inactive drop out of the query above, so this makes sure that
        // at least one name still matches the display.
        Assert.Contains(TopPieces, name => hud.Find(name) != null);
        Assert.Empty(covered);
    }

    [Fact]
    public void InTheHub_WhileTheRemovalHintShows_NoPadlockOrMarkerHidesUnderItOrTheSectionBar()
    {
        using var f = new GameFixture();
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        f.Load(BuildList.Hub);
        var hint = TutorailState.instance!.deletestuff!;
        var bar = GameFixture.Ui.GameObject.Transform.Find("Home Progress")!.GameObject;
        // A set, so a marker hidden for many frames is reported once.
        var hidden = new SortedSet<string>(StringComparer.Ordinal);
        var frames = 0;
        // The camera glides to the first section meanwhile: every frame of the way counts.
        for (; frames < 600 && hint.ActiveInHierarchy; frames++)
        {
            f.Host.Step();
            // Gathered anew each frame, since markers can come and go while the camera moves.
            var markers = GameObject.FindObjectsOfType<FaceCamera>().Where(l => l.Transform.Parent!.Name.StartsWith("SectionLock", StringComparison.Ordinal)).Select(l => l.GameObject)
                .Concat(GameObject.FindObjectsOfType<RemovableCue>().Select(c => c.GameObject))
                .Where(m => m.ActiveInHierarchy);
            foreach (var m in markers)
            {
                var p = Camera.Main!.WorldToScreenPoint(m.Transform.Position);
                foreach (var panel in new[] { hint, bar }.Where(g => g.ActiveInHierarchy))
                {
                    // A point behind the camera also projects to a screen position, so only those
                    // in front count.
                    if (p.Z > 0 && panel.GetComponent<UiRect>()!.ScreenRect.Contains(new System.Numerics.Vector2(p.X, p.Y)))
                    {
                        hidden.Add($"{m.Transform.Parent!.Name}/{m.Name} under {panel.Name}");
                    }
                }
            }
        }

        // The loop also ends when the hint goes; without this, a hint that vanished at once would
        // pass with hardly a frame checked.
        Assert.True(frames > 120, $"the hint went after {frames} frames");
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }
}
