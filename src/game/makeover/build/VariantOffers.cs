namespace Game;

/// <summary>Which looks of an editable item the editing bar offers for a video instead of for free.</summary>
public sealed class VariantOffers : Component
{
    public bool[] video = [];

    public bool IsVideo(int variant) => variant >= 0 && variant < video.Length && video[variant];
}
