namespace Beaconshore.Rewards;

public sealed class StorePanelData(int storeType) : UIDataBase
{
    /// <summary>The page. There is only <see cref="StorePanel.BoxPage"/>.</summary>
    public int storeType = storeType;
    public bool returnStorePanel;
}

/// <summary>The store: three treasure boxes, which show once the tutorial has unlocked them.</summary>
public sealed class StorePanel : ClaimPanel
{
    public const int BoxPage = 3;

    /// <summary>Normal, advanced and rare.</summary>
    public GiftBoxItem[] boxItems = [];
    public bool isShowBox = true;
    public Node BoxSection = null!;

    /// <summary>Stands in for the boxes until they are unlocked.</summary>
    public Node LockedNote = null!;

    /// <summary>Names the boat's level that brings the boxes, as the tutorial's table sets it.</summary>
    public Text LockedText = null!;
    public Text jewelCount_Text = null!;
    public Button Close_btn = null!;
    public Button Outside = null!;

    private StorePanelData mPanelData = new(BoxPage);

    /// <summary>The normal box's button, for the tutorial.</summary>
    public Button GetBoxBtn() => boxItems[0].onClick_Btn;

    /// <summary>The face of the normal box's button, which the tutorial's hand points at from the side.</summary>
    public Node GetBoxBtnHandPos() => boxItems[0].ButtonFace.Node;

    public void ShowStore(int page, bool returnStore)
    {
        (mPanelData.storeType, mPanelData.returnStorePanel) = (page, returnStore);
        RefreshJwele();
        var isUnlocked = isShowBox && PlayerDataMgr.Ins.GetStoreSave().unlockBox;
        BoxSection.Show(isUnlocked);
        LockedNote.Show(!isUnlocked);
        LockedText.Value = LanguageMgr.GetNewTranstion(Texts.ChestLabels.Locked, GuideMgr.BoatLevelForBoxes);
        if (isUnlocked)
            foreach (var entry in boxItems)
                entry.OnInit(GiftType.box);
    }

    public void RefreshJwele() => jewelCount_Text.Value = GameMgr.ResNum(StaticValue.DiamPropID).GetLongString();

    protected override void OnInit()
    {
        OnPress(Close_btn, Close);
        OnPress(Outside, Close);
        foreach (var entry in boxItems)
            OnPress(entry.onClick_Btn, entry.ClickBtn);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        mPanelData = uiDataBase as StorePanelData ?? mPanelData;
        ShowStore(mPanelData.storeType, returnStore: false);
        Node.MoveToLast();
    }

    protected override void OnFrame()
    {
        if (DeveloperKeys.Released(Key.A))
            NormalBoxClock.SkipDay();
    }
}
