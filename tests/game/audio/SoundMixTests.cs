using Platform;

namespace Game.Tests;

public class SoundMixTests
{
    // The loudest pile-up the game can make: the busiest track under all three effect sources at once.
    [Fact]
    public void MusicUnderEveryEffectSourceAtOnce_StaysBelowFullScale()
    {
        using var host = SoundFixture.Start();
        var m = SoundFixture.Manager;
        m.PlayBGM(3);
        m.PlayPopUpSound(InterfaceSounds.TrashBoxClose);
        m.PlayButtonClickSound(2);
        m.PlayExplosion(1);
        var block = new float[host.Engine.Audio.SampleRate];
        host.Engine.Audio.Mix(block);
        Assert.True(host.Engine.Audio.Peak < 1f, $"peak {host.Engine.Audio.Peak}");
    }
}
