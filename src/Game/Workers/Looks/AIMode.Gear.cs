namespace Beaconshore.Workers;

// Tools, weapons, loads and work effects.
public sealed partial class AIMode
{
    public WeaponType _curweapontype;
    public int cuWeaponLv;
    public EffectType curEffectType = EffectType.None;

    private static int Chapter => PlayerDataMgr.Ins.GetCurChapterID();

    public void SetWeaponType(WeaponType family, int level)
    {
        _curweapontype = family;
        SetWeaponlevel(level);
    }

    /// <summary>Shows one weapon of the current family, counted from 1.</summary>
    public void SetWeaponlevel(int level)
    {
        if (level == cuWeaponLv)
            return;

        cuWeaponLv = level;
        if (modeWeapondic.TryGetValue(_curweapontype, out var weapons))
            ShowOnly(weapons, level - 1);
    }

    /// <summary>Shows a tool, and leaves the others as they are.</summary>
    public void SetTool(ModeComToolType tool) => modeComTooldic.GetValueOrDefault(tool)?[0].SetActive(true);

    /// <summary>Puts a load in the arms, in place of any other.</summary>
    public void SetHandItemMT(ModeItemType kind)
    {
        if (!handemodeItemDic.TryGetValue(Chapter, out var items))
            return;

        var prefixLength = Chapter == 1 ? 0 : "2_".Length;
        foreach (var item in items)
            item.SetActive(
                item.Name.AsSpan(Math.Min(prefixLength, item.Name.Length)).SequenceEqual(Enum.GetName(kind))
            );
    }

    /// <param name="key"><see cref="WoodBackLoad"/> or <see cref="StoneBackLoad"/>.</param>
    public void SetBackItemMT(int key)
    {
        HildAllBackItemMT();
        backmodeItemdic.GetValueOrDefault((Chapter, key))?.ForEach(static load => load.SetActive(true));
    }

    /// <summary>Shows an effect, and leaves the others as they are.</summary>
    public void ShowEffect(EffectType type)
    {
        if (type == curEffectType)
            return;

        curEffectType = type;
        effectdic.GetValueOrDefault(type)?.ForEach(static effect => effect.SetActive(ChapterOf(effect) == Chapter));
    }

    public void HildAllHandItemMT() => Hide(handemodeItemDic);

    public void HildAllBackItemMT() => Hide(backmodeItemdic);

    public void HildAllTool() => Hide(modeComTooldic);

    public void HildAllWeapon()
    {
        Hide(modeWeapondic);
        (_curweapontype, cuWeaponLv) = (WeaponType.None, 0);
    }

    public void HildAllEffect()
    {
        Hide(effectdic);
        curEffectType = EffectType.None;
    }

    /// <summary>Puts everything away.</summary>
    public void HildAllObj()
    {
        HildAllEffect();
        HildAllWeapon();
        HildAllBackItemMT();
        HildAllHandItemMT();
        HildAllTool();
    }

    /// <remarks>
    /// By index: the stores put their workers' loads away every few seconds and the soldiers their blows' effects at
    /// every blow, and the dictionary's enumerator and a call through a delegate for each part cost more than the parts.
    /// </remarks>
    private static void Hide<TKey>(OrderedDictionary<TKey, List<Node>> parts)
        where TKey : notnull
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var group = parts.GetAt(i).Value;
            for (var part = 0; part < group.Count; part++)
                group[part].SetActive(false);
        }
    }
}
