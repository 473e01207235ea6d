namespace Game;

/// <summary>
/// The picture of the look a hub item has now, for the editing bar's first slot: the bar's filling starts its
/// pictures at the second slot, since the first always offers the item as it stands.
/// </summary>
public sealed class FirstLookPicture : Component
{
    public GameObject? picture;
}
