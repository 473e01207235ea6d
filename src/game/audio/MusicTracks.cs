namespace Game;

/// <summary>The four background tracks, by the index their scenes ask for.</summary>
public static class MusicTracks
{
    /// <summary>Start-up: a bright, gentle welcome in C.</summary>
    public static readonly MusicTrack Startup = new("BGMs-0", 60, 92f, [0, 5, 3, 4],
        "4-2-454-" + "5-4-2---" + "3-5-7-5-" + "4---124-" + "4-2-457-" + "9-7-5-4-" + "5-3-2-1-" + "1---4-..")
    { Arpeggio = true };

    /// <summary>The hub: slow and warm in F, long notes over a pad.</summary>
    public static readonly MusicTrack Hub = new("BGMs-1", 53, 80f, [0, 3, 5, 4],
        "2---4---" + "5---3-2-" + "0---2---" + "4-------" + "2---4---" + "7---5-4-" + "2-3-4-2-" + "1-----..");

    /// <summary>A room: bouncy in G with a light beat.</summary>
    public static readonly MusicTrack Room = new("BGMs-2", 55, 104f, [0, 4, 5, 3],
        "0-2-4-2-" + "1-4-6-4-" + "2-5-7-5-" + "3-2-1-0-" + "4-4-5-4-" + "4-1-2-4-" + "5-3-7-5-" + "4-2-1---")
    { Arpeggio = true, Drums = true };

    /// <summary>The match screen: lively in D, still soft enough for long sessions.</summary>
    public static readonly MusicTrack Match = new("BGMs-3", 50, 116f, [5, 3, 0, 4],
        "5-7-9-7-" + "5-3-5-7-" + "4-2-4-7-" + "6-4-1-4-" + "5-7-9-a-" + "9-7-5-3-" + "4-2-0-2-" + "4---6---")
    { Arpeggio = true, Drums = true };

    public static MusicTrack[] All => [Startup, Hub, Room, Match];
}
