namespace Vornix;

/// <summary>One saved named countdown.</summary>
public sealed class CDAll
{
    public string m_Id = "";

    /// <summary>Time away from the game counts too.</summary>
    public bool m_OffTimesCD = true;

    /// <summary>Seconds left; 0 or less once it has expired.</summary>
    public float m_CD;
    public bool m_Pause;

    /// <summary>Once expired, it is deleted at the next start of a chapter scene.</summary>
    public bool m_Remove = true;

    /// <summary>The length that it started with.</summary>
    public float max_CD;

    /// <summary>The full length, first raised to the time left when that is more.</summary>
    public float GetMaxCd() => max_CD = Math.Max(max_CD, m_CD);
}
