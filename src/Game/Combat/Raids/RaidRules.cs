namespace Beaconshore.Combat;

/// <summary>Questions that all parts of a raid ask.</summary>
public static class RaidRules
{
    /// <summary>The first chapter is raided by pirates, and the others by frost creatures.</summary>
    public static bool ArePirates => PlayerDataMgr.Ins.GetCurChapterID() == StaticValue.FirstChapter;

    /// <summary>What texts call this chapter's raiders.</summary>
    public static string EnemyWord =>
        LanguageMgr.GetNewTranstion(ArePirates ? Texts.Raids.Pirates : Texts.Raids.FrostCreatures);

    /// <summary>The building that draws raiders stands, whatever its level.</summary>
    internal static bool HasLure => Unlock.Length > 0 && BuildingMgr.Ins.GetBuildNum(Unlock[0]) > 0;

    /// <summary>That building has reached the level at which raids begin.</summary>
    internal static bool AreUnlocked => HasLure && BuildingMgr.Ins.GetBuildLv(Unlock[0], Unlock[1]);

    private static int[] Unlock => Const_DataGetter.Data.UnlockInvade;

    /// <summary>The kind of each raider of a wave, in landing order.</summary>
    internal static IEnumerable<int> LandingOrder(MonsterInvasion_PropertyBase wave) =>
        wave
            .monsterType.Pairs()
            .Where(pair => pair.Key != 0)
            .SelectMany(pair => Enumerable.Repeat(pair.Key, pair.Value));
}
