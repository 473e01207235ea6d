namespace Game;

/// <summary>Shows one decoration of a set, picked at random each time it appears.</summary>
public sealed class AutoShuffle : Component
{
    public GameObject[] _shuffle = [];

    protected override void OnActivated()
    {
        if (_shuffle.Length == 0)
        {
            return;
        }
        var pick = GameRandom.Range(0, _shuffle.Length);
        for (var i = 0; i < _shuffle.Length; i++)
        {
            _shuffle[i].Live()?.SetActive(i == pick);
        }
    }
}
