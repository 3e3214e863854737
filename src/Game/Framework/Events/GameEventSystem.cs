namespace Vornix;

/// <summary>
/// The game-wide events. They outlive scenes, so whoever subscribes also unsubscribes, when hidden or destroyed.
/// </summary>
public static class GameEventSystem
{
    /// <summary>Material went into or out of a building's store.</summary>
    public static Action? m_OnWareHouseMatChanage;

    /// <summary>A resource total changed.</summary>
    public static Action? m_OnResMatChanage;

    /// <summary>Follows <see cref="m_OnResMatChanage"/>, with the item id and the amount.</summary>
    public static Action<int, int>? m_OnResMatChanageForInt;

    public static Action<BuildingBase, BuildEfficiency>? m_OnBuildMianefficiencyChanage;
    public static Action<BuildInfoBase>? OnBuildFire;
    public static Action<BuildInfoBase>? OnBuildNotFire;
    public static Action? OnStartInvade;
    public static Action? OnEndInvade;

    /// <summary>A raid began or ended, which changes what may be done with buildings.</summary>
    public static Action? OnNeedChanageBuildFunction;

    /// <summary>Prosperity was recounted.</summary>
    public static Action? OnHonorChanange;

    public static Action<AIFSMControl>? OnMonkeyDeath;

    /// <summary>A technology effect was summed anew.</summary>
    public static Action<TyType>? OnKeJiChanage;

    /// <summary>Day turned to night, or night to day.</summary>
    public static Action? OnDayOrRightChanage;

    /// <summary>The fragments of the card with this id changed.</summary>
    public static Action<int>? OnRoleCardDebrisChanange;
    public static Action<int>? OnRoleCardLvChanange;
    public static Action<int>? OnRoleCardStarLvChanange;

    /// <summary>The scene of the chapter with this id has begun to load; the old one still runs.</summary>
    public static Action<int>? OnMapChanage;

    /// <summary>After a chapter switch, the new chapter's workers exist.</summary>
    public static Action<int>? OnMapChanageComplete;
}
