namespace Game;

/// <summary>
/// The look the start-up screen and the loading screen share, so the game opens on one title card: a warm cream
/// backdrop, the game's name in coral and sky over its tagline, and near the bottom a pill with a caption over a
/// progress bar.
/// </summary>
public static class TitleCard
{
    /// <summary>The colour behind the card; the start-up's 3D view clears to it too.</summary>
    public static readonly Color Backdrop = Color.FromHex("#FCEEE3");

    private static readonly Color Track = Palette.Text.WithAlpha(0.12f);

    /// <summary>The game's name and tagline along the top; returns the tagline, the lowest of them.</summary>
    public static UiRect Title(Transform root)
    {
        var top = new Vector2(0.5f, 1f);
        var title = UiKit.Text("Title", root, top, new Vector2(0, -300), new Vector2(1000, 150), "Makeover", 150f, Palette.Coral);
        title.Outline = true;
        var subtitle = UiKit.Text("Subtitle", root, top, new Vector2(0, -450), new Vector2(1000, 130), "& Match", 110f, Palette.Sky);
        subtitle.Outline = true;
        var tag = UiKit.Panel("Tagline", root, top, new Vector2(0, -580), new Vector2(720, 90));
        UiKit.Text("Label", tag.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 80), "Clean up. Dress up. Match up.", 42f);
        return tag.Rect;
    }

    /// <summary>The progress pill near the bottom: its caption and the bar's fill (empty at first).</summary>
    public static (UiText Caption, UiImage Fill) Progress(Transform root)
    {
        var pill = UiKit.Panel("Loading", root, new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(860, 180));
        var caption = UiKit.Text("Message", pill.Transform, new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(820, 80), "", 46f);
        var track = UiKit.Image("Bar", pill.Transform, new Vector2(0.5f, 0f), new Vector2(0, 32), new Vector2(760, 44), "", Track);
        track.CornerRadius = 22f;
        var fill = UiKit.Image("Fill", track.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 44), "", Palette.Coral);
        fill.CornerRadius = 22f;
        fill.FillAmount = 0f;
        return (caption, fill);
    }
}
