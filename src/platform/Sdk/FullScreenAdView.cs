/*
 * Lays out the card of a full-screen ad once, then drives its session frame by frame. The
 * presenter calls Build after making the session current; Build wires the buttons straight to the
 * session and hands the view the parts that change. From then on OnFrame advances the session,
 * which may grant the reward or close itself, and Refresh copies its state to the screen. Closing
 * state lives in the session alone, so the view learns of a close by checking it and then removes
 * the canvas.
 */
using System.Globalization;
using System.Numerics;

namespace Platform;

/// <summary>
/// The card of a full-screen ad: an "Advertisement" header, the advertiser's picture and call to action, a
/// countdown with its bar and a close button. It runs the session's countdown in real time.
/// </summary>
public sealed class FullScreenAdView : Component
{
    /// <summary>
    /// Build assigns these four fields right after adding the component; OnFrame and Refresh rely
    /// on them being set.
    /// </summary>
    private FullScreenAdSession session = null!;
    private UiText countdown = null!;
    private UiImage bar = null!;
    private GameObject closeButton = null!;

    internal static void Build(FullScreenAdSession session)
    {
        var canvas = AdUi.Canvas("Advertisement", FullScreenAdPresenter.SortOrder);
        var root = canvas.Transform;
        UiBuild.Blocker("Backdrop", root, Color.Lerp(Color.FromHex("#101820"), session.Creative.Color, 0.18f).WithAlpha(0.97f));

        var top = new Vector2(0.5f, 1f);
        UiBuild.Text("Header", root, new Vector2(0f, 1f), new Vector2(40, -50), new Vector2(460, 70), "Advertisement", 44, Color.White.WithAlpha(0.85f));
        AdUi.AdBadge(root, new Vector2(0f, 1f), new Vector2(500, -62));
        var countdown = UiBuild.Text("Countdown", root, top, new Vector2(0, -180), new Vector2(900, 80), "", 52, Color.White);
        // Pressing this only closes the session; the canvas stays until the next OnFrame sees
        // IsClosed.
        var close = AdUi.Button("Close", root, new Vector2(1f, 1f), new Vector2(-36, -36), new Vector2(130, 130), "", Color.FromHex("#37474F"), session.Close);
        close.Back = BackRole.Close;
        UiBuild.Image("Icon", close.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70), Icons.Close, Color.White);

        var card = AdUi.Panel("Card", root, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(900, 1240), Color.White, 64);
        var art = AdUi.Panel("Art", card.Transform, top, new Vector2(0, -30), new Vector2(840, 600), session.Creative.Color, 48);
        art.Shadow = false;
        UiBuild.Image("Picture", art.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360), session.Creative.Icon, Color.White);
        UiBuild.Text("Title", card.Transform, top, new Vector2(0, -680), new Vector2(840, 100), session.Creative.Title, 76, AdUi.Ink);
        UiBuild.Text("Tagline", card.Transform, top, new Vector2(0, -790), new Vector2(800, 130), session.Creative.Tagline, 44, AdUi.Ink.WithAlpha(0.75f));
        AdUi.Button("Action", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(640, 150), session.Creative.Action, session.Creative.Color.Shade(0.85f), session.Click);
        UiBuild.Text("Sponsor", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(840, 60), "Sponsored · " + session.NetworkLabel, 34, AdUi.Ink.WithAlpha(0.55f));

        var track = UiBuild.Rect("Track", root, new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(900, 28)).GameObject.AddComponent<UiImage>();
        track.Color = Color.White.WithAlpha(0.2f);
        track.CornerRadius = 14;
        // As wide as the track, so a fill of 1 covers it exactly.
        var bar = UiBuild.Rect("Bar", track.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(900, 28)).GameObject.AddComponent<UiImage>();
        bar.Color = session.Creative.Color;
        bar.CornerRadius = 14;

        var view = canvas.GameObject.AddComponent<FullScreenAdView>();
        view.session = session;
        view.countdown = countdown;
        view.bar = bar;
        view.closeButton = close.GameObject;
        // Sets the text, bar and close button before the first OnFrame, so an interstitial doesn't
        // start with its close button showing.
        view.Refresh();
    }

    protected internal override void OnFrame()
    {
        // Unscaled time keeps the countdown independent of the game's time scale while the app is
        // paused behind the ad.
        session.Advance(Time.UnscaledDeltaTime);
        // Checked after Advance because Advance itself can close the session when AutoComplete is
        // on.
        if (session.IsClosed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Refresh();
    }

    private void Refresh()
    {
        // Rounded up: a 5 s ad reads 1 at 4.2 s elapsed and 0 only at 5 s.
        var left = session.SecondsLeft.ToString(CultureInfo.InvariantCulture);
        countdown.Text = session.IsRewarded
            ? session.RewardGranted ? "Reward granted!" : $"Reward in {left} s"
            : left == "0" ? "" : $"Ad ends in {left} s";
        // Clamped because an ad can stay open past its countdown: 5.5 s of 5 s gives 1.1, drawn as
        // 1.
        bar.FillAmount = (float)Math.Clamp(session.Elapsed / session.Seconds, 0, 1);
        closeButton.SetActive(session.CanClose);
    }
}
