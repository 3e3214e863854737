/*
 * Lists the animation kinds and holds the current one: PlayAnimation just stores its argument in
 * curAnime.
 */
namespace Beaconshore.Workers;

/// <summary>
/// Values follow the order from _null = 0, so inserting a kind renumbers those after it.
/// </summary>
public enum AAnimeType
{
    _null,
    _idle,
    _build,
    _run,
    _collec_xitu,
    _collec_kelmuthyan,
    _collec_fruit,
    _walk,
    _walk_weak,
    _stand_eat,
    _injured,
    _death,
    _stab,
    _running,
    _carry_release,
    _carry_throw,
    _cure,
    _walk_ks,
    _carry_run,
    _carry_walk,
    _carry_idle,
}

/// <summary>Plays a look's animations.</summary>
public sealed class AIAmControl : Component
{
    /// <summary>
    /// Set explicitly, since the enum's default would be _null.
    /// </summary>
    public AAnimeType curAnime = AAnimeType._idle;
    public float _AnimeSpeed = 1;

    public void PlayAnimation(AAnimeType kind) => curAnime = kind;

    public void SetNPCEffSw() { }

    public void SetNPCEffHd() { }

    public void SetNPCEffPlay() { }

    public void SetNPCEffPause() { }
}
