namespace Beaconshore.Tables;

/// <summary>The accessor of the game-wide constants.</summary>
public static class Const_DataGetter
{
    private static AppConst_Property? data;

    /// <summary>The one record, loaded on first use. While its asset is missing, every access tries again.</summary>
    public static AppConst_Property Data => data ??= AssetMgr.Ins.GetExcleData<AppConst_Property>("AppConst")!;
}
