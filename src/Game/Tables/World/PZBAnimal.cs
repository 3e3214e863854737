namespace Beaconshore.Tables;

/// <summary>A kind of wild animal. Distances are in world units and times in seconds.</summary>
[Table(PerChapter = true)]
public sealed class PZBAnimal_PropertyBase
{
    public int ID;
    public string Name = ""; // unused
    public int HP;
    public int resId; // unused
    public int resNum; // unused

    /// <summary>The model's template.</summary>
    public string mode = "";

    /// <summary>The model's scale as prey; the boat's animals keep scale 1.</summary>
    public float modelsize;

    /// <summary>When hit: 0 flees, 1 fights back, anything else stands still.</summary>
    public int isAttack;

    public int attackflee; // unused

    /// <summary>1: attacks workers unprovoked. 0: runs from them.</summary>
    public int strikeAttack;

    /// <summary>The share of hit points at or below which a fighter may flee.</summary>
    public float hpflee;

    /// <summary>The chance of that, against a draw from 0.1 to 1: below 0.1 it never flees.</summary>
    public float fleeProb;

    /// <summary>How far it looks for workers by day.</summary>
    public float detAtt;

    /// <summary>How far it looks for tired workers by day.</summary>
    public float detAtt2;

    /// <summary>How far it looks for workers by night.</summary>
    public float detNightAtt;

    /// <summary>The reach of a strike.</summary>
    public float rangeAtt;

    public float attack;
    public float attackCD; // unused

    /// <summary>The pause after a strike.</summary>
    public float counterCD;

    /// <summary>Speed while wandering or chasing.</summary>
    public float MoveSp;

    /// <summary>Speed while moving away.</summary>
    public float FleeSp;

    /// <summary>Speed while fleeing from a hit.</summary>
    public float InjuredSp;
}
