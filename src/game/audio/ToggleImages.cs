namespace Game;

/// <summary>
/// The settings panel's images on one screen: the state image of each toggle button and the two sprites they
/// show (entry 0 off, entry 1 on). A missing image is skipped.
/// </summary>
public readonly record struct ToggleImages(UiImage? Sound, UiImage? Music, UiImage? Vibration, string[] OffOnSprites);
