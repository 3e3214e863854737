namespace Beaconshore.Tables;

/// <summary>One level of one card. Each card has a table of its own: see <see cref="CardLevels"/>.</summary>
public abstract class CardLevelRow
{
    /// <summary>The level.</summary>
    public int ID;

    public string Bz = ""; // unused
    public string img = ""; // unused
    public int modelColor; // unused
    public string modelName = ""; // unused

    /// <summary>How many workers may carry the card at once.</summary>
    public int transforNum;

    /// <summary>The skill value of most cards.</summary>
    public float CardAdd;

    /// <summary>Experience gems paid to leave this level.</summary>
    public int UpLvExpGem;

    /// <summary>Battle power on expeditions.</summary>
    public int Capability;

    /// <summary>What the card lends the colony at this level: a fraction, unless the card says otherwise.</summary>
    public virtual float SkillValue => CardAdd;
}
