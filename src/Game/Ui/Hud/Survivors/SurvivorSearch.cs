namespace Beaconshore.Ui.Hud;

/// <summary>The search for survivors: a saved countdown, during which newcomers fill the free beds.</summary>
public static class SurvivorSearch
{
    public const string CountdownId = "UISearchPop";

    public static bool HasFreeBeds => GameMgr.sea_pop > 0;
    public static float SecondsLeft => CDMgr.Ins.Get_AllCD(CountdownId);
    public static bool IsRunning => SecondsLeft > 0;

    /// <summary>From 0 to 1 while it runs, and 0 otherwise.</summary>
    public static float Progress =>
        CDMgr.Ins.GetCDItem(CountdownId) is { m_CD: > 0 } search
            ? 1 - MathToolss.Division(search.m_CD, search.max_CD)
            : 0;

    /// <summary>Each free bed beyond the first few makes it longer.</summary>
    public static void Start()
    {
        var constants = Const_DataGetter.Data;
        var seconds = constants.recPopCD + constants.recPopTime * Math.Max(0, GameMgr.sea_pop - constants.recPopNum);
        CDMgr.Ins.Set_CDReplace(CountdownId, seconds).max_CD = seconds;
    }

    /// <summary>Brings a survivor for every free bed at once.</summary>
    public static void Finish()
    {
        for (var i = 0; i < GameMgr.sea_pop; i++)
            AIMgr.Ins.ADAddPop();
        CDMgr.Ins.Set_CDReplace(CountdownId, 0);
        GlobalFunction.g_UIMain?.SetDeath(
            DeathType.None,
            true,
            () => LanguageMgr.GetNewTranstion(Texts.Survivors.AllFound)
        );
    }
}
