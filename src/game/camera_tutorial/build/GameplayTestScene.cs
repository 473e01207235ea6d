namespace Game;

/// <summary>
/// The screen after the ad tests, set up like a game screen: the in-game banner, a pause panel that brings an
/// interstitial and an MREC, a second video trigger and a delayed app-open ad; home leads to the hub.
/// </summary>
public static class GameplayTestScene
{
    public static void Build()
    {
        // One finger looks around the table with a glide, the pinch zooms, as far as the layout lets them.
        var layout = SceneLayouts.Current[BuildList.GpScene];
        var (camera, _) = layout.Build();
        if (layout.Pan is { } pan)
        {
            var swipe = camera.GameObject.AddComponent<CameraSwipe>();
            swipe.minBoundary = new Vector2(pan.Min[0], pan.Min[1]);
            swipe.maxBoundary = new Vector2(pan.Max[0], pan.Max[1]);
        }
        if (layout.Zoom is [var narrowest, var widest])
        {
            var zoom = camera.GameObject.AddComponent<SimpleZoom3D>();
            zoom.Minimum = narrowest;
            zoom.Maximum = widest;
        }
        var screen = new GameObject("Screen");
        screen.AddComponent<InGameBanner>();
        screen.AddComponent<StartUpMRec>();
        var video = screen.AddComponent<RewardSecEvent>();

        var canvas = UiKit.Canvas();
        var root = canvas.Transform;
        UiKit.Text("Title", root, new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(1000, 110), "Game screen", 80f);
        var pause = UiKit.Overlay("Pause Panel", root);
        pause.GameObject.AddComponent<ShowInterOnEnable>();
        pause.GameObject.AddComponent<ShowMRec>();
        UiKit.Text("Paused", pause.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(800, 120), "Paused", 90f, Color.White);
        UiKit.Button("Resume", pause.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(460, 150), "Resume", () => pause.GameObject.SetActive(false), Icons.Play, Palette.Leaf).Back = BackRole.Close;
        pause.GameObject.SetActive(false);

        var bottom = new Vector2(0.5f, 0f);
        UiKit.Button("Pause", root, bottom, new Vector2(-330, 420), new Vector2(280, 150), "Pause", () => pause.GameObject.SetActive(true), Icons.Pause).Back = BackRole.Screen;
        UiKit.Button("Video", root, bottom, new Vector2(0, 420), new Vector2(280, 150), "Video", video.ShowSecondReward, Icons.Video, Palette.Lilac);
        UiKit.Button("Home", root, bottom, new Vector2(330, 420), new Vector2(280, 150), "Home", () => Loading.LoadScene(BuildList.Hub), Icons.Home, Palette.ButtonSecondary);
        pause.Transform.SetAsLastSibling();
    }
}
