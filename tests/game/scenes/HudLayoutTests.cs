/*
 * Measures the screen rectangles of the interface at several window sizes and reports pieces that
 * overlap or leave the game's area. The window size is set before a scene loads, so the scene is
 * laid out for it from the start. Other tests follow a collapsible banner from open to folded and
 * check that the game's area grows only when no finger is down. Room and startup tests project
 * points of the 3D scene onto the screen and compare them with the interface. Screen Y grows
 * upwards, so a rectangle's YMax is its upper edge.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class HudLayoutTests
{
    /// <summary>The pieces along the top of each makeover display, which sit side by side and must not cover each other.</summary>
    private static readonly string[] TopPieces = ["Pause Button", "Gems", "Stars", "Tickets", "Gem Video", "Ticket Exchange", "Ad Timer", "Home Progress", "Stage Progress"];

    /// <summary>
    /// The sizes run from narrow portrait to wide landscape, since a row that fits one shape may
    /// collide in another.
    /// </summary>
    [Theory]
    [InlineData(BuildList.Hub, 540, 960)]
    [InlineData(BuildList.Bedroom, 540, 960)]
    [InlineData(BuildList.Hub, 1240, 600)]
    [InlineData(BuildList.Bedroom, 1240, 600)]
    [InlineData(BuildList.Bedroom, 2160, 960)]
    [InlineData(BuildList.Hub, 432, 1000)]
    [InlineData(BuildList.Bedroom, 432, 576)]
    public void TopOfTheDisplay_PiecesDoNotOverlap(string scene, int width, int height)
    {
        using var f = new GameFixture();
        f.Host.Engine.Input.ScreenSize = new Vector2(width, height);
        f.Load(scene);
        var hud = GameFixture.Ui.GameObject.Transform;
        // A piece the scene does not have is dropped instead of failing, so the hub and the rooms
        // can share one list of names.
        var rects = TopPieces
            .Select(name => (name, rect: hud.Find(name)?.GameObject.GetComponent<UiRect>()))
            .Where(p => p.rect != null)
            .Select(p => (p.name, box: p.rect!.ScreenRect))
            .ToList();
        // Guards against names that no longer match, which would leave an empty list and a test
        // that always passes.
        Assert.Contains(rects, p => p.name == "Gem Video");
        // Skip(i + 1) compares each pair once: three pieces give 0-1, 0-2 and 1-2. Gem Video and
        // Ticket Exchange may overlap each other. That exception tests one order only, so Gem
        // Video has to stay ahead of Ticket Exchange in TopPieces.
        var overlaps = rects.SelectMany((a, i) => rects.Skip(i + 1)
                .Where(b => a.name != "Gem Video" || b.name != "Ticket Exchange")
                .Where(b => ScreenRects.Overlap(a.box, b.box))
                .Select(b => a.name + " / " + b.name))
            .ToList();
        Assert.Empty(overlaps);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1240, 600)]
    [InlineData(432, 1000)]
    public void HubBottom_TheUnlockButtonStandsClearOfThePlayButton(int width, int height)
    {
        using var f = new GameFixture();
        f.Host.Engine.Input.ScreenSize = new Vector2(width, height);
        f.Load(BuildList.Hub);
        var ui = GameFixture.Ui;
        // Both buttons are switched on by hand, whatever the hub's state would show, and a frame
        // runs before they are measured.
        ui.starButton!.SetActive(true);
        ui.playButtons!.SetActive(true);
        f.Host.Step();
        var star = ui.starButton.GetComponent<UiRect>()!.ScreenRect;
        var play = ui.playButtons.GetComponent<UiRect>()!.ScreenRect;
        // One button must be wholly above the other; standing side by side at the same height is
        // not enough.
        Assert.True(star.Y >= play.YMax || play.Y >= star.YMax, $"unlock {star} / play {play}");
    }

    [Theory]
    [InlineData(340, 140)]
    [InlineData(140, 140)]
    [InlineData(640, 150)]
    public void ButtonCaption_StaysClearOfItsIcon(float width, float height)
    {
        using var f = new GameFixture();
        f.Load(BuildList.Hub);
        // Builds a button of its own on the hub's canvas, so wide, square and large faces can be
        // tried without looking for one in the game.
        var button = UiKit.Button("Probe", GameFixture.Ui.GameObject.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height), "Restart", icon: Icons.Restart);
        var icon = button.Transform.Find("Icon")!.GameObject.GetComponent<UiRect>()!.ScreenRect;
        var caption = button.Transform.Find("Caption")!.GameObject.GetComponent<UiRect>()!.ScreenRect;
        var face = button.Rect.ScreenRect;
        // The caption must begin at or after the icon's right edge, and the next check keeps both
        // ends of the pair inside the button's face.
        Assert.True(caption.X >= icon.XMax, $"caption from {caption.X}, icon to {icon.XMax}");
        Assert.True(caption.XMax <= face.XMax && icon.X >= face.X);
    }

    [Fact]
    public void ShowingAds_TheGameKeepsClearOfThem_AndAnOpenCollapsibleBannerFoldsWhenATapEnds()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Bedroom);
        // A slot that is visible and has a collapse button counts as open. A folded banner can
        // stay visible but has no such button, so this then gives null.
        AdViewSlot? Open() => f.Host.Engine.Sdk.Views.Slots.FirstOrDefault(s => s.IsVisible && s.CollapseButton != null);
        Assert.True(f.Host.RunUntil(() => Open() != null, 20f), "no collapsible banner opened");
        var banner = Open()!.ScreenRect!.Value;
        var area = Canvas.ScreenRect;
        // The game's area must begin above the banner's upper edge; half a pixel is allowed for
        // rounding.
        Assert.True(area.Y >= banner.YMax - 0.5f, $"game from {area.Y}, banner up to {banner.YMax}");
        // Interface and camera must use the same area, or taps and the 3D view would not line up.
        Assert.Equal(area, Camera.Viewport);
        var hud = GameFixture.Ui.GameObject.Transform;
        foreach (var name in new[] { "Pause Button", "Stage Progress" })
        {
            var r = hud.Find(name)!.GameObject.GetComponent<UiRect>()!.ScreenRect;
            Assert.True(r.Y >= area.Y && r.YMax <= area.YMax + 0.5f, $"{name} at {r} leaves the game's area {area}");
        }

        // A tap on the room folds the banner, but only once the finger is up: nothing moves under it meanwhile.
        var middle = area.Center;
        f.Host.Press(middle);
        f.Host.Step(3);
        Assert.NotNull(Open());
        Assert.Equal(area, Canvas.ScreenRect);
        f.Host.Release();
        f.Host.Step(2);
        Assert.Null(Open());
        // A smaller Y means that the lower edge has moved down into the freed space.
        Assert.True(Canvas.ScreenRect.Y < area.Y, "the room did not take the space the banner gave back");
        // The area may grow only as far as the highest ad still at the bottom. A slot without a
        // rectangle counts as 0, so it sets no limit.
        Assert.True(Canvas.ScreenRect.Y >= f.Host.Engine.Sdk.Views.Slots.Where(s => s.AtBottom).Max(s => s.ScreenRect?.YMax ?? 0) - 0.5f);
    }

    [Fact]
    public void AnOpenCollapsibleBanner_FoldsWhenTheGameOpensABar_OnceNoFingerIsDown()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Bedroom);
        AdViewSlot? Open() => f.Host.Engine.Sdk.Views.Slots.FirstOrDefault(s => s.IsVisible && s.CollapseButton != null);
        Assert.True(f.Host.RunUntil(() => Open() != null, 20f), "no collapsible banner opened");
        var area = Canvas.ScreenRect;

        // The bar opens by itself while a finger rests on the banner: nothing moves until the finger lifts.
        f.Host.Press(Open()!.ScreenRect!.Value.Center);
        f.Host.Step(2);
        // Opened by a direct call, so the bar appears without a touch of its own while the finger
        // is held on the banner.
        GameFixture.Room.level_EditableItems[0].OpenEditablebar();
        f.Host.Step(3);
        // Shows that the bar really is open, so the banner staying open below is due to the finger
        // and not to a bar that failed to appear.
        Assert.True(GameFixture.Ui.editableBar!.ActiveInHierarchy);
        Assert.NotNull(Open());
        Assert.Equal(area, Canvas.ScreenRect);
        // Moves the finger off the banner before lifting it, so the release does not land on the
        // banner and fold it as a tap would.
        f.Host.DragTo(area.Center);
        f.Host.Release();
        f.Host.Step(2);
        Assert.Null(Open());
        Assert.True(Canvas.ScreenRect.Y < area.Y, "the bar did not take the space the banner gave back");
    }

    [Fact]
    public void TheCompletionCard_ShownWithNoTouch_FoldsAnOpenCollapsibleBanner()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Bedroom);
        AdViewSlot? Open() => f.Host.Engine.Sdk.Views.Slots.FirstOrDefault(s => s.IsVisible && s.CollapseButton != null);
        Assert.True(f.Host.RunUntil(() => Open() != null, 20f), "no collapsible banner opened");
        // Keeps the slot itself, because Open() returns null once the banner has folded and could
        // not be used to check that it still shows.
        var banner = Open()!;

        // A card the game shows with no touch at all folds the banner at the end of that frame.
        GameFixture.Ui.levelCompletePanel!.SetActive(true);
        f.Host.Step(2);
        Assert.Null(Open());
        Assert.True(banner.IsVisible, "folding must keep the banner showing, only smaller");
    }

    /// <summary>The pieces of a room's display its floor and walls must stay clear of (the hint's place even while it is hidden).</summary>
    private static readonly string[] AroundTheRoom = [.. TopPieces, "Stage Hint", "Trash Button", "Camera Button Holder"];

    /// <summary>
    /// Runs the same check twice on one loaded room, first with the banner open and then folded, so
    /// the room has to be fitted again when the free area changes.
    /// </summary>
    [Theory]
    [InlineData(BuildList.Bedroom, 1240, 600)]
    [InlineData(BuildList.Bedroom, 2160, 960)]
    [InlineData(BuildList.Bedroom, 432, 1000)]
    [InlineData(BuildList.Bedroom, 540, 960)]
    [InlineData(BuildList.Kitchen, 1240, 600)]
    [InlineData(BuildList.Tutorial, 2160, 960)]
    [InlineData(BuildList.Bathroom, 432, 1000)]
    public void TheRoom_FillsTheSpaceTheDisplayAndTheAdsLeave_WithTheBannerOpenAndFolded(string scene, int width, int height)
    {
        using var f = new GameFixture();
        f.Host.Engine.Input.ScreenSize = new Vector2(width, height);
        f.Load(scene);
        var shell = MakeoverContent.Current.Room(scene).shell;
        // Half sizes, since the room is centred on zero: a floor 6 wide runs from x = -3 to 3.
        var (x, z, h) = (shell.size[0] / 2, shell.size[1] / 2, shell.wallHeight);
        // The four floor corners and the two upper corners of the wall at +z. They are enough to
        // bound the room on screen, as its edges are straight.
        var outline = new List<Vector3> { new(-x, 0, -z), new(x, 0, -z), new(-x, 0, z), new(x, 0, z), new(-x, h, z), new(x, h, z) };
        // A side wall adds its upper corner at the near end. Without that wall nothing stands
        // there, and the point would demand space the room does not need.
        if (shell.walls.Contains("right"))
        {
            outline.Add(new Vector3(x, h, -z));
        }
        if (shell.walls.Contains("left"))
        {
            outline.Add(new Vector3(-x, h, -z));
        }
        var hud = GameFixture.Ui.GameObject.Transform;
        AdViewSlot? Open() => f.Host.Engine.Sdk.Views.Slots.FirstOrDefault(s => s.IsVisible && s.CollapseButton != null);
        void Check(string when)
        {
            var area = Canvas.ScreenRect;
            // Projected anew on each call, because the camera's view may change when the banner
            // folds.
            var points = outline.Select(p => f.Host.ScreenPointOf(p)).ToList();
            var min = points.Aggregate(Vector2.Min);
            var max = points.Aggregate(Vector2.Max);
            // Faults are gathered rather than asserted one at a time, so a failure lists every
            // corner and piece that is wrong at this size.
            var faults = points.Where(p => !area.Contains(p)).Select(p => $"{p} leaves the game's area {area}").ToList();
            foreach (var name in AroundTheRoom)
            {
                // Not every room has every piece, so a missing one is skipped.
                if (hud.Find(name)?.GameObject.GetComponent<UiRect>() is not { } piece)
                {
                    continue;
                }
                var r = piece.ScreenRect;
                // Compares with the rectangle around all projected corners. This is stricter than
                // the room's true outline, as it includes the empty areas beside slanted edges.
                if (ScreenRects.Overlap(r, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y)))
                {
                    faults.Add($"{name} {r} lies over the room {min}..{max}");
                }
            }
            // The hint bounds the free height. For an area starting at 100 with the hint at 900, a
            // room taller than 600 is large enough even if it is narrow.
            var hint = hud.Find("Stage Hint")!.GameObject.GetComponent<UiRect>()!.ScreenRect;
            // The room is as large as the free space allows: as wide as the area, or nearly as tall as the space under the hint.
            Assert.True(max.X - min.X > area.Width * 0.85f || max.Y - min.Y > (hint.Y - area.Y) * 0.75f, $"{when}: the room {min}..{max} is small in {area}");
            Assert.True(faults.Count == 0, when + ": " + string.Join("; ", faults));
        }
        Assert.True(f.Host.RunUntil(() => Open() != null, 20f), "no collapsible banner opened");
        Check("banner open");
        // A short tap 4 pixels below the top of the game's area; the banner folds once it ends.
        f.Host.Press(new Vector2(Canvas.ScreenRect.Center.X, Canvas.ScreenRect.YMax - 4));
        f.Host.Release();
        f.Host.Step(2);
        Assert.Null(Open());
        Check("banner folded");
    }

    /// <summary>The pieces of the fixed screens that stand side by side; in a window of any shape none may cover another.</summary>
    public static TheoryData<string, int, int> FixedScreens()
    {
        // Four scenes in five window shapes make 20 cases.
        var data = new TheoryData<string, int, int>();
        foreach (var scene in new[] { BuildList.Startup, BuildList.AdsTesting, BuildList.GpScene, BuildList.LuckyWheel })
        {
            foreach (var (w, h) in new[] { (540, 960), (1240, 600), (2160, 960), (432, 1000), (432, 576) })
            {
                data.Add(scene, w, h);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FixedScreens))]
    public void FixedScreens_PiecesStayInTheGameAreaAndClearOfEachOther(string scene, int width, int height)
    {
        // A name with a slash means a child by position: "Buttons/3" is the fourth child of
        // Buttons. The ad test screen therefore expects 12 buttons under that parent.
        string[] pieces = scene switch
        {
            BuildList.Startup => ["Title", "Subtitle", "Tagline", "Loading"],
            BuildList.AdsTesting => ["Title", .. Enumerable.Range(0, 12).Select(i => "Buttons/" + i)],
            BuildList.GpScene => ["Title", "Paused", "Resume", "Pause", "Video", "Home"],
            _ => ["Title", "Wheel", "Caption", "Close"],
        };
        using var f = new GameFixture();
        f.Host.Engine.Input.ScreenSize = new Vector2(width, height);
        f.Load(scene);
        // Takes hidden pieces too, so one that shows up only later still has its place checked.
        // The scene filter keeps out rectangles that belong to other scenes.
        var all = GameObject.FindObjectsOfType<UiRect>(includeInactive: true).Where(r => r.GameObject.Scene.Name == scene).ToList();
        // A root has depth 0 and each parent adds 1, so the smallest depth is the piece nearest
        // the top of the tree.
        static int Depth(Transform t) => t.Parent == null ? 0 : 1 + Depth(t.Parent);
        // By name, the one nearest its canvas (a button's own caption is called "Caption" too).
        UiRect Named(string name) => all.Where(r => r.GameObject.Name == name).MinBy(r => Depth(r.Transform))!;
        // A name that no rectangle carries makes MinBy return null, so the test stops with an
        // exception instead of passing over the missing piece.
        Rect Find(string piece)
        {
            var parts = piece.Split('/');
            var rect = parts.Length == 1
                ? Named(piece)
                : Named(parts[0]).Transform.GetChild(int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)).GameObject.GetComponent<UiRect>()!;
            return rect.ScreenRect;
        }
        var boxes = pieces.Select(p => (p, box: Find(p))).ToList();
        var area = Canvas.ScreenRect;
        // Each side may stick out by half a pixel, which allows for rounding. The overlap check
        // that follows again takes each pair once.
        var faults = boxes.Where(b => b.box.X < area.X - 0.5f || b.box.XMax > area.XMax + 0.5f || b.box.Y < area.Y - 0.5f || b.box.YMax > area.YMax + 0.5f)
            .Select(b => b.p + " leaves the game's area")
            .Concat(boxes.SelectMany((a, i) => boxes.Skip(i + 1)
                .Where(b => ScreenRects.Overlap(a.box, b.box))
                .Select(b => a.p + " / " + b.p)))
            .ToList();
        Assert.Empty(faults);
    }

    /// <summary>
    /// Projects the edges of the 3D still life onto the screen several times while it moves, and
    /// checks that they stay in the gap between the two texts.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1240, 600)]
    [InlineData(2160, 960)]
    [InlineData(432, 1000)]
    [InlineData(432, 576)]
    public void TheStartupStillLife_SwaysBetweenTheTaglineAndThePill_AtEveryWindowSize(int width, int height)
    {
        using var f = new GameFixture();
        f.Host.Engine.Input.ScreenSize = new Vector2(width, height);
        f.Load(BuildList.Startup);
        UiRect Piece(string name) => GameObject.FindObjectsOfType<UiRect>().First(r => r.GameObject.Name == name);
        // The gap runs from the top of the loading pill up to the lower edge of the tagline, hence
        // Y for one and YMax for the other.
        var top = Piece("Tagline").ScreenRect.Y;
        var bottom = Piece("Loading").ScreenRect.YMax;
        var view = Camera.Viewport;
        var life = GameObject.Find("Still Life")!;
        // Single fails if the mesh is missing or appears twice, so the test cannot measure the
        // wrong piece unnoticed.
        var rug = life.GetComponentsInChildren<MeshRenderer>().Single(r => r.GameObject.Name == "Rug").Transform;
        var shade = life.GetComponentsInChildren<MeshRenderer>().Single(r => r.GameObject.Name == "Lamp Shade").Transform;
        var faults = new List<string>();
        // Through the second before the hand-over: the rug's rim and the lamp's top are the still life's edges.
        for (var sample = 0; sample < 8 && f.Host.Engine.Scenes.Active.Name == BuildList.Startup; sample++)
        {
            // Sixteen points in steps of 22.5 degrees go once round the rug's rim, at a radius of
            // half its world scale. The last point is the shade's centre raised by half its
            // height.
            var points = Enumerable.Range(0, 16)
                .Select(i => rug.Position + new Vector3(MathF.Cos(i * MathF.PI / 8), 0, MathF.Sin(i * MathF.PI / 8)) * rug.LossyScale.X / 2)
                .Append(shade.Position + new Vector3(0, shade.LossyScale.Y / 2, 0));
            foreach (var p in points.Select(p => Camera.Main!.WorldToScreenPoint(p)))
            {
                // The sides are bounded by the camera's viewport, while the height is bounded by
                // the two texts.
                if (p.Y > top || p.Y < bottom || p.X < view.X || p.X > view.XMax)
                {
                    faults.Add($"({p.X:0}, {p.Y:0})");
                }
            }
            f.Host.RunSeconds(0.1f);
        }
        Assert.True(faults.Count == 0, $"outside {bottom:0}..{top:0}: " + string.Join(", ", faults));
    }

    /// <summary>Every screen with a bar along its top (the fixed screens are checked piece by piece above), in a portrait, a narrow and a wide window.</summary>
    public static TheoryData<string, int, int> TopBars()
    {
        // Seven scenes in three window shapes make 21 cases.
        var data = new TheoryData<string, int, int>();
        foreach (var scene in new[] { BuildList.Hub, BuildList.Tutorial, BuildList.Bedroom, BuildList.Kitchen, BuildList.Bathroom, BuildList.Match, BuildList.Terrace })
        {
            foreach (var (w, h) in new[] { (540, 960), (432, 1000), (1240, 600) })
            {
                data.Add(scene, w, h);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TopBars))]
    public void TopBar_NoButtonCoversATitleAPlateOrACounter(string scene, int width, int height)
    {
        using var f = new GameFixture();
        // A returning player, whose hub shows its whole bar.
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        // The flags are stored before the scene loads, so it is built for a player past the first
        // run.
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        Prefs.SetInt(MakeoverKeys.First, 1);
        f.Host.Engine.Input.ScreenSize = new Vector2(width, height);
        f.Load(scene);
        f.Host.RunSeconds(1f);
        // For an area from 0 to 960 the filter below keeps pieces whose upper edge is above 672
        // and whose height is less than 480.
        var area = Canvas.ScreenRect;
        // True when t is the other transform or lies anywhere below it. Used in both directions,
        // it lets a button overlap its own caption or the plate that holds it.
        static bool Within(Transform t, Transform of) => t == of || (t.Parent is { } p && Within(p, of));
        // What shows in the top 30 % of the game's area, leaving out screen-sized overlays.
        var pieces = GameObject.FindObjectsOfType<UiRect>()
            .Where(r => r.GameObject.GetComponent<Canvas>() == null
                && (r.GameObject.GetComponent<UiGraphic>() != null || r.GameObject.GetComponent<UiButton>() != null))
            .Select(r => (r.Transform, box: r.ScreenRect))
            .Where(p => p.box.Width > 0 && p.box.Height < area.Height / 2 && p.box.YMax > area.YMax - area.Height * 0.3f)
            .ToList();
        // Only overlaps that involve a button count; two plain graphics may lie on each other. Two
        // buttons that collide are reported twice, once from each side.
        var overlaps = pieces.Where(b => b.Transform.GameObject.GetComponent<UiButton>() != null)
            .SelectMany(b => pieces
                .Where(o => !Within(o.Transform, b.Transform) && !Within(b.Transform, o.Transform))
                .Where(o => ScreenRects.Overlap(b.box, o.box, slack: 1))
                .Select(o => b.Transform.GameObject.Name + " / " + o.Transform.GameObject.Name))
            .ToList();
        // An empty list has no overlaps, so this makes sure that the filter above found something
        // to compare.
        Assert.NotEmpty(pieces);
        Assert.Empty(overlaps);
    }
}
