namespace Beaconshore.Tables;

/// <summary>One tutorial step. Dialog is taken by row position, start conditions by id.</summary>
[Table]
public sealed class GuideMsg_PropertyBase
{
    public int ID;
    public string Bz = ""; // unused

    /// <summary>The dialog: line k is the text at elements 2k and 2k + 1.</summary>
    [TextLines]
    public int[] Dec = [];

    /// <summary>Each line's speaker: 1 the god, 2 the goblin, 3 the old man, 4 the fourth figure.</summary>
    public int[] role = [];

    public int[] TaskDec = []; // unused

    /// <summary>The numbers of the step's start condition; their meaning depends on the step.</summary>
    public int[] NeedSomeID = [];

    public int[] onTheQuiet = []; // unused
    public int[] Award1 = []; // unused
    public int[] Award2 = []; // unused
    public int Award3; // unused
}
