namespace Beaconshore.Ui.Hud;

public sealed class UILostSaveData(LostSave lost) : UIDataBase
{
    public LostSave Lost { get; } = lost;
}

/// <summary>Tells the player, once, that a save could not be read, what the game did instead, and where the file is.</summary>
public sealed class UILostSave : UIBase
{
    public Button close_Btn = null!;
    public Button affirm_Btn = null!;
    public Text what_Text = null!;
    public Text folder_Text = null!;

    protected override void OnInit()
    {
        close_Btn.OnClick(() => ClosePanel());
        affirm_Btn.OnClick(() => ClosePanel());
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        if (uiDataBase is not UILostSaveData { Lost: var lost })
            return;
        Node.MoveToLast();
        LanguageMgr.SetTranstion(what_Text, lost.IsNewGame ? Texts.Saves.Anew : Texts.Saves.FromBackUp);
        folder_Text.Value = lost.Folder;
    }
}
