namespace Beaconshore.Tables;

/// <summary>A role card: everything that does not vary with its level. Row order is the codex's order.</summary>
[Table]
public sealed class PZBSpecialRole_PropertyBase
{
    /// <summary>A <see cref="CardNpcType"/>.</summary>
    public int ID;

    public string Bz = ""; // unused

    /// <summary>Its job on expeditions.</summary>
    [IdOf<PZB_PlayJob_PropertyBase>]
    public int jop;

    [TextColumn]
    public int[] name = [];

    [TextColumn]
    public int[] des = [];

    public int[] CurrDes = []; // unused

    /// <summary>The bonus line; its argument is the skill value, with its per cent sign.</summary>
    [TextColumn(Arguments = 1, ShowsAll = true)]
    public int[] AddDes = [];

    [TextColumn]
    public int[] SkillDes = [];

    /// <summary>1 normal, 2 advanced, 3 rare.</summary>
    public int rarity;

    /// <summary>A sprite of "sp_head_icon".</summary>
    public string head = "";

    /// <summary>A sprite of "SpecialRoleMinIcon".</summary>
    public string Minimg = "";

    /// <summary>A sprite of "SpecialRoleBigIcon".</summary>
    public string Bigimg = "";

    /// <summary>A sprite of "SpecialRoleIcon".</summary>
    public string img = "";

    /// <summary>A sprite of "SpecialRoleSkillIcon".</summary>
    public string SkillImg = "";

    /// <summary>Building kinds and the levels they must reach before the card can be drawn.</summary>
    [PairsOf<DBuildingInfo_PropertyBase>]
    public int[] needBuildLv = [];

    /// <summary>The template of the card's character.</summary>
    public string slNpcMode = "";

    /// <summary>Its own chopping sound; 0 for the ordinary one.</summary>
    [IdOf<PZBMusic_PropertyBase>(Optional = true)]
    public int musicId;
}
