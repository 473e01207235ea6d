namespace Game;

/// <summary>
/// The makeover scene's own buttons on top of the shared display: the editing bar, the trash button, the
/// complete-editing and star buttons, the edit-unlock switch, the hand hints and the next-room button.
/// </summary>
public static class MakeoverControls
{
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    private const float SlotWidth = 236f;

    /// <summary>Margin under the bottom buttons; the game's area already ends above the banner.</summary>
    private const float BottomMargin = 40f;

    /// <summary>Tag of the holders of video buttons, which the ads-off switch hides for the whole visit.</summary>
    public const string VideoTag = "VideoOffer";

    /// <summary>
    /// A holder for a video button. The game shows and hides the button inside as offers come and go; the
    /// holder is what the ads-off switch hides, so no later offer brings a video button back.
    /// </summary>
    public static Transform VideoHolder(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var holder = UiKit.Rect(name, parent, anchor, position, size);
        holder.GameObject.Tag = VideoTag;
        return holder.Transform;
    }

    /// <summary>Every video holder of the display, for the scene's list of what the ads-off switch hides.</summary>
    public static GameObject[] VideoHolders(Transform root)
    {
        var found = new List<GameObject>();
        Collect(root, found);
        return [.. found];

        static void Collect(Transform t, List<GameObject> into)
        {
            if (t.GameObject.CompareTag(VideoTag))
            {
                into.Add(t.GameObject);
            }
            for (var i = 0; i < t.ChildCount; i++)
            {
                Collect(t.GetChild(i), into);
            }
        }
    }

    /// <summary>The editing bar with <paramref name="slotCount"/> slots, each a picture, its price and its buttons.</summary>
    public static void EditingBar(UIManager ui, GameManager gm, Transform root, int slotCount, bool mainInterior)
    {
        var width = Math.Max(600f, slotCount * SlotWidth + 60f);
        var bar = UiKit.Panel("Editing Bar", root, Bottom, new Vector2(0, BottomMargin), new Vector2(width, mainInterior ? 470 : 420), Palette.Sheet);
        bar.CornerRadius = 56;
        bar.BlocksPointer = true;
        var slots = bar.GameObject.AddComponent<EditingBarSlots>();
        slots.mainInterior = mainInterior;
        var images = new UiImage?[slotCount];
        var prices = new UiText?[slotCount];
        var buy = new GameObject?[slotCount];
        var cards = new GameObject?[slotCount];
        var choose = new GameObject?[slotCount];
        var videos = new GameObject?[slotCount];
        var priceRows = new GameObject?[slotCount];
        for (var k = 0; k < slotCount; k++)
        {
            var index = k;
            var x = (k - (slotCount - 1) / 2f) * SlotWidth;
            var card = UiKit.Panel("Slot" + k, bar.Transform, Middle, new Vector2(x, 10), new Vector2(SlotWidth - 20, mainInterior ? 430 : 380), Palette.Sky.WithAlpha(0.12f));
            card.Shadow = false;
            card.CornerRadius = 36;
            cards[k] = card.GameObject;
            var top = mainInterior ? 110f : 90f;
            var picture = UiKit.Image("Picture", card.Transform, Middle, new Vector2(0, top), new Vector2(190, 190), "");
            picture.Color = Color.White;
            picture.GameObject.AddComponent<UiButton>().AddListener(() => gm.PreviewEditableObject(index));
            images[k] = picture;
            if (mainInterior)
            {
                var price = UiKit.Rect("Price", card.Transform, Middle, new Vector2(0, -20), new Vector2(190, 60));
                UiKit.Image("Gem", price.Transform, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(48, 48), Icons.Gem, Palette.Gem);
                prices[k] = UiKit.Text("Amount", price.Transform, Middle, new Vector2(24, 0), new Vector2(120, 60), k == 0 ? "0" : "", 44f);
                priceRows[k] = price.GameObject;
            }
            var buttonAt = new Vector2(0, mainInterior ? -120 : -110);
            choose[k] = UiKit.Button("Choose", card.Transform, Middle, buttonAt, new Vector2(190, 100), "Pick", () => gm.SelectEditableObject(index), "", Palette.Leaf).GameObject;
            if (mainInterior)
            {
                // The price is on the button, and a look bought is put on at once: one tap, not two.
                buy[k] = UiKit.Button("Buy", card.Transform, Middle, buttonAt, new Vector2(190, 100), "Buy", () => gm.BuyAndSelect(index), Icons.Gem, Palette.Gem).GameObject;
                var holder = VideoHolder("Watch", card.Transform, Middle, buttonAt, new Vector2(190, 100));
                videos[k] = UiKit.Button("Watch", holder, Middle, Vector2.Zero, new Vector2(190, 100), "Free", () => gm.SelectEditableVideoObject(index), Icons.Video, Palette.ButtonPrimary).GameObject;
                videos[k]!.SetActive(false);
            }
            else
            {
                var holder = VideoHolder("Video Offer", card.Transform, Middle, buttonAt, new Vector2(190, 100));
                var offer = UiKit.Rect("Video Offer", holder, Middle, Vector2.Zero, new Vector2(190, 100));
                var check = offer.GameObject.AddComponent<CheckAvailableVideo>();
                check._video = UiKit.Button("Watch", offer.Transform, Middle, Vector2.Zero, new Vector2(190, 100), "Free", () => gm.SelectEditableVideoObject(index), Icons.Video, Palette.ButtonPrimary).GameObject;
                check._withoutvideo = UiKit.Button("Pick", offer.Transform, Middle, Vector2.Zero, new Vector2(190, 100), "Pick", () => gm.SelectEditableObject(index), "", Palette.Leaf).GameObject;
                check._withoutvideo.SetActive(false);
                videos[k] = offer.GameObject;
                offer.GameObject.SetActive(false);
            }
        }
        slots.slots = cards;
        slots.pictures = images;
        slots.chooseButtons = choose;
        slots.videoOffers = videos;
        slots.buyButtons = buy;
        slots.priceRows = priceRows;
        ui.editableBar = bar.GameObject;
        ui.editableDisplayImages = images;
        ui.itemPriceText = prices;
        ui.buyItemButtons = buy;
        var close = UiKit.Button("Close", bar.Transform, TopRight, new Vector2(24, 30), new Vector2(110, 110), "", () =>
        {
            if (!mainInterior && gm.vELT_ObjectsManager != null)
            {
                // The item gives the view back first; leaving the bar then returns the room to its editing stage.
                gm.vELT_ObjectsManager.Closebar();
            }
            if (gm.toggle)
            {
                gm.CloseBar();
            }
            else
            {
                gm.CloseIsEditing();
            }
        }, Icons.Close, Palette.Coral);
        close.Back = BackRole.Close;
        ui.closeButtons = close.GameObject;
        bar.GameObject.SetActive(false);
        // The not-enough message and the gem offer answer a tap in the bar, so they open over it, not under it.
        foreach (var panel in new[] { ui.notEnoughCoinsPanel, ui.gemshop })
        {
            panel.Live()?.Transform.SetAsLastSibling();
        }
    }

    /// <summary>The trash button: the removals left, or the video or ticket sign that buys more.</summary>
    public static void TrashButton(UIManager ui, GameManager gm, Transform root)
    {
        var button = UiKit.Button("Trash Button", root, BottomLeft, new Vector2(40, BottomMargin + 30), new Vector2(170, 170), "", gm.TrashObjectOnClick, Icons.Trash, Palette.ButtonSecondary);
        button.GetComponent<UiPanel>()!.CornerRadius = 85;
        var count = UiKit.Panel("Count", button.Transform, TopRight, new Vector2(10, 10), new Vector2(76, 76), Palette.Coral);
        count.CornerRadius = 38;
        ui.trashtxt = UiKit.Text("Number", count.Transform, Middle, Vector2.Zero, new Vector2(70, 70), "0", 44f, Color.White);
        ui.showtext = count.GameObject;
        ui.showvideoicon = Sign("Video Sign", VideoHolder("Video Sign", button.Transform, Middle, Vector2.Zero, new Vector2(170, 170)), Icons.Video, Palette.ButtonPrimary);
        ui.showticketicon = Sign("Ticket Sign", button.Transform, Icons.Ticket, Palette.Ticket);
        ui.showticketicon.SetActive(false);
        ui.trashremoveButton = button.GameObject;
        button.GameObject.SetActive(false);
    }

    /// <summary>The room's camera button: shown while the rig stands still, it lets the view move again.</summary>
    public static void CameraButton(CameraSystem rig, Transform root, GameObject? editingBar)
    {
        var holder = UiKit.Rect("Camera Button Holder", root, BottomRight, new Vector2(-40, BottomMargin + 30), new Vector2(150, 150));
        var button = UiKit.Button("Camera Button", holder.Transform, Middle, Vector2.Zero, new Vector2(150, 150), "", rig.StartCameraMovement, Icons.Arrow, Palette.Lilac);
        button.GetComponent<UiPanel>()!.CornerRadius = 75;
        var offer = holder.GameObject.AddComponent<CameraFreeButton>();
        offer.rig = rig;
        offer.button = button.GameObject;
        offer.editingBar = editingBar;
        button.GameObject.SetActive(false);
    }

    /// <summary>The button that ends a room's editing and brings the delivery box.</summary>
    public static void CompleteEditingButton(UIManager ui, GameManager gm, Transform root)
    {
        var done = UiKit.Button("Complete Editing", root, Bottom, new Vector2(0, BottomMargin + 110), new Vector2(520, 170), "Done!", gm.CompleteEditingMethod, Icons.Check, Palette.Leaf);
        done.GameObject.AddComponent<HintPulse>();
        ui.completeEditingButton = done.GameObject;
        done.GameObject.SetActive(false);
    }

    /// <summary>
    /// The hub's star button, which unlocks the offered item, and the switch to edit finished items again. The star
    /// button stands clear above the play button, which shows with it.
    /// </summary>
    public static void HubButtons(UIManager ui, GameManager gm, Transform root)
    {
        var star = UiKit.Button("Star Button", root, Bottom, new Vector2(0, BottomMargin + 300), new Vector2(460, 160), "Unlock  3", gm.StarButtonMethod, Icons.Star, Palette.Star);
        ui.starButton = star.GameObject;
        star.GameObject.SetActive(false);
        var edit = UiKit.Button("Edit Unlock", root, BottomRight, new Vector2(-40, BottomMargin + 30), new Vector2(150, 150), "", gm.EditUnlockItems, Icons.Brush, Palette.Lilac);
        edit.GetComponent<UiPanel>()!.CornerRadius = 75;
        ui.editUnlockitem = edit.GameObject;
        edit.GameObject.SetActive(false);
    }

    /// <summary>A hand that hovers over a room object and taps at it; hidden until the game shows it.</summary>
    public static GameObject HandHint(string name, Transform root, Transform target, Vector3 offset)
    {
        var hand = UiKit.Image(name, root, Middle, Vector2.Zero, new Vector2(150, 150), Icons.Hand);
        var anchor = hand.GameObject.AddComponent<WorldAnchor>();
        anchor.target = target;
        anchor.offset = offset;
        anchor.screenOffset = new Vector2(50, -60);
        hand.GameObject.AddComponent<HintPulse>();
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    /// <summary>The completion card's way on to the next room, beside its way home.</summary>
    public static void NextRoomButton(UIManager ui, GameManager gm)
    {
        var card = ui.levelCompletePanel != null ? ui.levelCompletePanel.Transform.Find("Card") : null;
        if (card == null)
        {
            return;
        }
        UiKit.Button("Next Room", card, Bottom, new Vector2(0, 270), new Vector2(560, 160), "Next room", () =>
        {
            ui.PlayButtonClickSound(0);
            gm.LoadNextRoom();
        }, Icons.Next, Palette.ButtonPrimary);
    }

    private static GameObject Sign(string name, Transform button, string icon, Color color)
    {
        var sign = UiKit.Panel(name, button, TopRight, new Vector2(10, 10), new Vector2(76, 76), color);
        sign.CornerRadius = 38;
        UiKit.Image("Icon", sign.Transform, Middle, Vector2.Zero, new Vector2(52, 52), icon);
        return sign.GameObject;
    }
}
