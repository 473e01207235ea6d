using System.Globalization;
using System.Text;
using Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The first-session picture book: while the built-in player plays a new player's first session in the window, a
/// picture is saved at each step of it (a new scene, a dialogue line, a hint, a panel: whenever what the screen says
/// changes and then holds still for a moment; and every ten seconds of an unchanged screen, so a match level has a
/// middle). The book ends in the hub after the first match level and writes a contact sheet of every picture and an
/// index (book.txt) of what each one shows.
/// </summary>
internal sealed class PictureBook
{
    /// <summary>The folder under the book's own folder that the session's data lives in; it is replaced each run.</summary>
    public const string SessionFolder = "session";

    private const int SettleFrames = 16;
    private const int RestlessFrames = 300;
    private const int StillFrames = 600;
    private const int HubFrames = 480;
    private const int MaxFrames = 60 * 60 * 30;
    private const int ThumbWidth = 216;
    private const int Columns = 8;

    private readonly Engine engine;
    private readonly string folder;
    private readonly List<(string File, string Caption, string Texts)> pages = new();
    private readonly SortedSet<string> texts = new(StringComparer.Ordinal);
    private readonly HashSet<string> pictured = new(StringComparer.Ordinal);
    private readonly HashSet<string> seenSinceShot = new(StringComparer.Ordinal);
    private string signature = "";
    private int frame;
    private int changedAt;
    private int shotAt;
    private bool pending = true;
    private bool matchSeen;
    private int hubAfterMatchAt = -1;

    public PictureBook(Engine engine, string folder)
    {
        this.engine = engine;
        this.folder = folder;
    }

    /// <summary>True once the hub after the first match level has been pictured.</summary>
    public bool Finished { get; private set; }

    /// <summary>Makes the session's data folder fresh: a first session starts with no store.</summary>
    public static string? PrepareSession(string bookFolder, string dataDir)
    {
        var own = Path.GetFullPath(Path.Combine(bookFolder, SessionFolder));
        try
        {
            if (string.Equals(Path.GetFullPath(dataDir), own, StringComparison.Ordinal) && Directory.Exists(own))
            {
                Directory.Delete(own, recursive: true);
            }
            else if (File.Exists(Path.Combine(dataDir, "prefs.json")))
            {
                return $"the data folder {dataDir} holds a store; a first session needs an empty one";
            }
            Directory.CreateDirectory(bookFolder);
            foreach (var old in Directory.EnumerateFiles(bookFolder, "*.png"))
            {
                File.Delete(old);
            }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"the picture book's folder {bookFolder} cannot be prepared ({ex.Message})";
        }
    }

    /// <summary>The caption of the picture the frame just stepped is due for, or null when none is.</summary>
    public string? Due { get; private set; }

    /// <summary>Called after each engine step: notes what the screen says and decides whether a picture is due.</summary>
    public void AfterStep()
    {
        frame++;
        var scene = engine.Scenes.Active;
        var kind = scene.BuildIndex >= 0 ? engine.Scenes.BuildList[scene.BuildIndex].Kind : SceneKind.Other;
        matchSeen |= kind == SceneKind.Match;
        if (matchSeen && kind == SceneKind.Hub && hubAfterMatchAt < 0)
        {
            hubAfterMatchAt = frame;
        }
        var before = texts.Count;
        var now = Read(scene.Name);
        if (now != signature)
        {
            // A caption that takes turns among a few words (a card's random title) holds still once each has been
            // seen; new words, fewer words or another scene are a new step.
            var fresh = false;
            foreach (var t in texts)
            {
                fresh |= seenSinceShot.Add(t);
            }
            if (fresh || texts.Count < before || !now.StartsWith(scene.Name + "|", StringComparison.Ordinal) || !signature.StartsWith(scene.Name + "|", StringComparison.Ordinal))
            {
                changedAt = frame;
            }
            signature = now;
            pending = true;
        }
        var settled = pending && (frame - changedAt >= SettleFrames || frame - shotAt >= RestlessFrames);
        var still = !pending && frame - shotAt >= StillFrames;
        var last = hubAfterMatchAt >= 0 && frame - hubAfterMatchAt >= HubFrames;
        Due = null;
        if (settled || still || last)
        {
            var what = still && !settled ? "still" : NewText();
            Due = what.Length == 0 ? scene.Name : $"{scene.Name}: {what}";
            pending = false;
            shotAt = frame;
            seenSinceShot.Clear();
            seenSinceShot.UnionWith(texts);
        }
        if (last || frame >= MaxFrames)
        {
            if (frame >= MaxFrames)
            {
                engine.Log.Error($"Picture book: the first session did not reach the hub after a match level in {MaxFrames} frames");
            }
            Finished = true;
        }
    }

    /// <summary>Saves the frame drawn so far as the picture that is due.</summary>
    public void Take(ScreenCapture capture)
    {
        if (Due is not { } caption)
        {
            return;
        }
        var slug = new string(caption.ToLowerInvariant().Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-').ToArray());
        while (slug.Contains("--", StringComparison.Ordinal))
        {
            slug = slug.Replace("--", "-", StringComparison.Ordinal);
        }
        slug = slug.Trim('-');
        var file = $"{pages.Count + 1:000}-{slug[..Math.Min(slug.Length, 48)].TrimEnd('-')}.png";
        if (capture.Save(Path.Combine(folder, file), announce: false))
        {
            pages.Add((file, caption, string.Join(" / ", texts)));
        }
    }

    /// <summary>Writes the contact sheet and the index; true when both were written.</summary>
    public bool Close(TextWriter output)
    {
        var index = new StringBuilder();
        foreach (var (file, caption, words) in pages)
        {
            index.Append(CultureInfo.InvariantCulture, $"{file}\t{caption}\t{words}\n");
        }
        File.WriteAllText(Path.Combine(folder, "book.txt"), index.ToString());
        var sheet = Path.Combine(folder, "contact-sheet.png");
        var written = pages.Count > 0 && WriteSheet(sheet);
        output.WriteLine($"picture book: {pages.Count} pictures and {(written ? "a contact sheet" : "no contact sheet")} in {folder}");
        return written && Finished && frame < MaxFrames;
    }

    private string Read(string scene)
    {
        texts.Clear();
        if (engine.Loader.IsLoading)
        {
            // The loading screen covers the scene: it is a step of its own, whatever the scene below still says.
            texts.Add("Loading");
            return scene + "|loading";
        }
        foreach (var g in engine.Ui.CollectDrawList())
        {
            if (g is UiText { Text.Length: > 0 } t && t.IsActiveAndEnabled && t.Color.A > 0.05f && !OnAdView(t))
            {
                // Counters and clocks tick all the time; a step is a change of words.
                var words = new string(t.Text.Where(c => !char.IsDigit(c)).ToArray()).Trim();
                if (words.Length > 1)
                {
                    texts.Add(words);
                }
            }
        }
        return scene + "|" + string.Join("|", texts);
    }

    private static bool OnAdView(UiText t)
    {
        var root = t.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        return root.GameObject.GetComponent<Canvas>() is { SortOrder: AdViewLayer.SortOrder };
    }

    private string NewText()
    {
        var fresh = texts.FirstOrDefault(t => !pictured.Contains(t)) ?? "";
        foreach (var t in texts)
        {
            pictured.Add(t);
        }
        return fresh;
    }

    private bool WriteSheet(string path)
    {
        var first = Raylib.LoadImage(Path.Combine(folder, pages[0].File));
        var thumbHeight = first.Width > 0 ? ThumbWidth * first.Height / first.Width : ThumbWidth;
        Raylib.UnloadImage(first);
        const int caption = 30;
        var rows = (pages.Count + Columns - 1) / Columns;
        var sheet = Raylib.GenImageColor(Columns * ThumbWidth, rows * (thumbHeight + caption), new Raylib_cs.Color(40, 44, 52, 255));
        for (var i = 0; i < pages.Count; i++)
        {
            var picture = Raylib.LoadImage(Path.Combine(folder, pages[i].File));
            var x = i % Columns * ThumbWidth;
            var y = i / Columns * (thumbHeight + caption);
            Raylib.ImageDraw(ref sheet, picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(x + 2, y + 2, ThumbWidth - 4, thumbHeight - 4), Raylib_cs.Color.White);
            Raylib.UnloadImage(picture);
            var label = $"{i + 1} {pages[i].Caption}";
            Raylib.ImageDrawText(ref sheet, label[..Math.Min(label.Length, 30)], x + 4, y + thumbHeight + 2, 10, Raylib_cs.Color.White);
            if (label.Length > 30)
            {
                Raylib.ImageDrawText(ref sheet, label[30..Math.Min(label.Length, 60)], x + 4, y + thumbHeight + 15, 10, Raylib_cs.Color.White);
            }
        }
        var ok = Raylib.ExportImage(sheet, path);
        Raylib.UnloadImage(sheet);
        return ok;
    }
}
