namespace Beaconshore.Workers;

/// <summary>A worker model's look: its face, its outfit and the tier that technology has given it.</summary>
public sealed partial class AIMode : Component
{
    /// <summary>The building kind whose outfit is shown.</summary>
    public int build_id;
    public int mode_id;
    public int _Index = GameMgr.NoMode;

    /// <summary>Sorts the model's parts, once.</summary>
    public void OnInti() { }

    /// <summary>Applies a look and a building kind's outfit.</summary>
    public void OnStart(int lookId, int buildId)
    {
        (mode_id, build_id) = (lookId, buildId);
        SetUpMode(GameMgr.NoMode);
    }

    /// <summary>Applies a technology tier, or with <see cref="GameMgr.NoMode"/> the one that its building has reached.</summary>
    public void SetUpMode(int index) =>
        _Index = index == GameMgr.NoMode && build_id > 0 ? GameMgr.GetMode(build_id) : index;

    public void SetBodylevel(int level) { }

    public void HildAllObj() { }

    public void HildAllTool() { }

    public void HildAllEffect() { }

    public void HildAllHandItemMT() { }

    public void HildAllBackItemMT() { }

    public void SetHandItemMT(ModeItemType item) { }

    public void SetBackItemMT(int key) { }
}

public enum ModeItemType
{
    None = -1,
    keranbing,
    naihanhejin,
    kelmuthyanziyuan,
    kongqihejinziyuan,
    mogu,
    shuixiang,
    xingguangkuang,
    xingguangshuijing,
    xituziyuan,
}
