namespace Beaconshore.Workers;

/// <summary>What a human figure can be asked to show. <see cref="AIAmControl"/> picks the clip.</summary>
public enum AAnimeType
{
    _null,
    _idle,
    _build,
    _run,

    /// <summary>Chopping wood.</summary>
    _collec_xitu,

    /// <summary>Breaking stone.</summary>
    _collec_kelmuthyan,
    _collec_fruit,
    _walk,
    _walk_weak,
    _stand_eat,
    _injured,
    _death,
    _stab,

    /// <summary>Running for one's life.</summary>
    _running,
    _carry_release,
    _carry_throw,

    /// <summary>Has no clip: whatever plays goes on.</summary>
    _cure,

    /// <summary>Has no clip: whatever plays goes on.</summary>
    _walk_ks,
    _carry_run,
    _carry_walk,
    _carry_idle,
}
